namespace Skimmer.Flight;

/// <summary>How the plane is steered on a phone.</summary>
public enum MobileInputMode
{
    Touch = 0,
    Accelerometer = 1,
}
