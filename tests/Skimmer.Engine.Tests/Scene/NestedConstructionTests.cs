/*
 * Checks the wake order when a component's Awake instantiates a template while an outer
 * construction is still being finished. Builder records its own Awake and then instantiates the
 * model under itself.
 */
using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Tests.Scene;

public class NestedConstructionTests
{
    [Fact]
    public void An_awake_that_instantiates_wakes_everything_once_in_creation_order()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var model = new Template("model", (w, parent) =>
        {
            var obj = w.CreateObject("model", parent);
            obj.AddComponent(new Probe { Journal = journal, Label = "model" });
            return obj;
        });

        world.BeginConstruction();
        var owner = world.CreateObject("owner");
        owner.AddComponent(new Builder { Model = model, Journal = journal });
        world.CreateObject("later").AddComponent(new Probe { Journal = journal, Label = "later" });
        world.EndConstruction();

        // Waking starts at EndConstruction. The model is created while the owner wakes, after
        // "later" already exists, so it queues behind "later" instead of waking inside
        // builder.Awake, and it wakes once.
        Assert.Equal(["builder.Awake", "later.Awake", "later.OnEnable", "model.Awake", "model.OnEnable"], journal);
        Assert.Equal("model", owner.Child(0).Name);
    }

    private sealed class Builder : Component
    {
        public Template Model { get; init; } = null!;

        public List<string> Journal { get; init; } = [];

        protected override void Awake()
        {
            Journal.Add("builder.Awake");
            World.Instantiate(Model, Vector3.Zero, Quaternion.Identity, Transform);
        }
    }
}
