namespace Skimmer.Engine.Scene;

/// <summary>
/// A component of a pooled template's tree that puts its own state back when the tree is reused
/// (a pickup choosing again what it shows, a hazard back at the start of its swing). It is called
/// after the template's recipe has run again over the tree and the tree is active.
/// </summary>
public interface IReusedHandler
{
    void OnReused();
}
