namespace Skimmer.UI;

/// <summary>Which way a screen change goes; passed to every show and hide, which look the same either way.</summary>
public enum TransitionDirection
{
    Forward = 0,
    Back = 1,
}
