using System.Numerics;
using Daylocked.Tests.TestSupport;
using Diorama;
using Diorama.Flow;

namespace Daylocked.Tests.inventory;

public sealed class ItemFollowMouseTests : IDisposable
{
    private readonly GameWorld w = new GameWorld().Start();

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_element_moves_by_the_pointer_and_a_release_over_the_area_sets_the_flag_once(bool overArea)
    {
        var room = new SceneObject(w.game, "Room");
        room.SetActive(false);
        var flowchart = room.AddComponent<Flowchart>();
        flowchart.variables.Add(new BooleanVariable { key = ItemFollowMouse.TriggerVariable });
        var element = room.AddComponent<ItemFollowMouse>();
        element.Flowchart = flowchart;
        room.SetActive(true);
        w.h.Step();
        room.transform.position = new Vector3(10, 20, 0);

        w.h.PointerMove(new Vector2(100, 100));
        w.h.Step();
        element.PointerDown();
        w.h.PointerMove(new Vector2(130, 100));
        w.h.Step();
        element.MoveItem();
        if (overArea) element.TriPointerEnter();
        element.PointerUp();

        Assert.Equal(new Vector3(40, 20, 0), room.transform.position);
        Assert.Equal(overArea, flowchart.GetBooleanVariable(ItemFollowMouse.TriggerVariable));
        flowchart.SetBooleanVariable(ItemFollowMouse.TriggerVariable, false);
        element.PointerUp();   // the release counted once
        Assert.False(flowchart.GetBooleanVariable(ItemFollowMouse.TriggerVariable));
    }
}
