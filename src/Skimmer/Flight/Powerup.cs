using System.Globalization;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>
/// A powerup's effect. It sits on a pickup; once collected the <see cref="PowerupManager"/> owns it
/// until it reports completion or is cancelled, whatever becomes of the block that carried it.
/// </summary>
public abstract class Powerup : Component
{
    private string? _message;
    private int _messageAmount;

    /// <summary>Name of the clip played when the powerup is applied.</summary>
    public string collectedSfx { get; set; } = "";

    /// <summary>Label of the pickup message, which reads the label, " +" and the credit amount.</summary>
    public string infoText { get; set; } = "";

    /// <summary>The pooled pickup it was collected from, which the manager holds with it.</summary>
    internal Transform? Home { get; set; }

    /// <summary>The credits its pickup message names.</summary>
    protected abstract int MessageAmount { get; }

    public abstract void ApplyPowerup();

    public virtual void Cancel()
    {
    }

    // The message is built with the pickup, so collecting it allocates nothing.
    protected override void Awake() => Message(MessageAmount);

    /// <summary>The pickup message, built once per amount.</summary>
    protected string Message(int amount)
    {
        if (_message is null || _messageAmount != amount)
        {
            _messageAmount = amount;
            _message = infoText + " +" + amount.ToString(CultureInfo.InvariantCulture);
        }

        return _message;
    }
}
