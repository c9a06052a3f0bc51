using System.Collections;

namespace TileTrio.Engine.Tests.Core;

public class RoutineReuseTests
{
    private sealed class Owner : Behaviour
    {
        public int steps;
        public Routine? slot;

        public IEnumerator TwoFrames()
        {
            steps++;
            yield return null;
            steps++;
        }
    }

    [Fact]
    public void A_routine_started_again_reuses_its_ended_object_and_a_running_one_is_never_shared()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("o").AddComponent<Owner>();
        var first = owner.StartRoutine(owner.TwoFrames(), ref owner.slot);
        // Still running: a second start gets a routine of its own.
        var second = owner.StartRoutine(owner.TwoFrames(), ref owner.slot);
        Assert.NotSame(first, second);
        host.Step();
        Assert.True(first.isDone && second.isDone);
        Assert.Equal(4, owner.steps);

        var third = owner.StartRoutine(owner.TwoFrames(), ref owner.slot);
        Assert.Same(second, third);
        host.Step();
        Assert.True(third.isDone);
        Assert.Equal(6, owner.steps);

        // Ended by its object's deactivation, it is reused once the object is back.
        owner.StartRoutine(owner.TwoFrames(), ref owner.slot);
        owner.sceneObject.SetActive(false);
        owner.sceneObject.SetActive(true);
        host.Step();
        Assert.Same(third, owner.StartRoutine(owner.TwoFrames(), ref owner.slot));
        host.Step();
        Assert.Equal(9, owner.steps);
    }
}
