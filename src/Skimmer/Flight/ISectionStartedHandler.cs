namespace Skimmer.Flight;

/// <summary>The "OnSectionStarted" message: sent to every component on a section's object when the course enters it.</summary>
public interface ISectionStartedHandler
{
    void OnSectionStarted();
}
