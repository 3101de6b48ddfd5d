/*
 * Lays named colliders over a trigger one by one, then takes them away by moving, destroying and
 * removing them, and checks which piece the trigger reports after each stage.
 */
namespace Glimmerfall.Game.Tests;

public sealed class HolderWidgetTests : WidgetBench
{
    [Fact]
    public void A_trigger_lists_what_lies_over_it_in_the_order_of_coming()
    {
        var trigger = MakeInWorld<UITrigger>("components: { BoxCollider: { IsTrigger: true }, UITrigger: }");
        var pieces = Array.ConvertAll(["2", "1", "1", "1"], (string name) =>
        {
            var piece = new SceneObject(name).AddComponent<SphereCollider>().SceneObject;
            // A frame per piece makes them arrive one at a time, which fixes the order.
            Game.Step();
            return piece;
        });
        Assert.Equal((pieces[0], pieces[1], pieces[0]), (Call(trigger, "GetHitObj()"), trigger.GetRoundObj(), trigger.GetTriangleObj()));

        pieces[0].Transform.Position = new Vector3(9);
        pieces[1].DestroyNow();
        Call(trigger, "RemoveObj(a)", pieces[2]);
        Game.Step();
        Assert.Equal((pieces[3], null), (trigger.GetHitObj(), trigger.GetTriangleObj()));
        Call(trigger, "OnWake()");
        // The last piece has not moved, so only OnWake can have emptied the list.
        Assert.Null(trigger.GetHitObj());
    }
}
