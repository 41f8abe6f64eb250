using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>Picks the quality level by the device's memory when it is made: less memory, a lighter preset.</summary>
public class Performance_Controller : Component
{
    public const int SmallMemoryMb = 2048;
    public const int MediumMemoryMb = 3072;

    /// <summary>2 up to 2,048 MB, 1 up to 3,072 MB, 0 above.</summary>
    public static int QualityFor(int memoryMb) => memoryMb switch
    {
        <= SmallMemoryMb => 2,
        <= MediumMemoryMb => 1,
        _ => 0,
    };

    protected override void Awake() =>
        World.RenderSettings.QualityLevel = QualityFor(World.Services.Device.SystemMemorySize);
}
