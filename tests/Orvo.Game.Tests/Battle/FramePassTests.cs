using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;

namespace Orvo.Game.Tests.Battle;

public sealed class FramePassTests : IDisposable
{
    readonly BattleWorld _world = new();
    readonly List<string> _visits = [];

    public void Dispose() => _world.Dispose();

    sealed class Probe : ZkObject
    {
        public Action<Probe>? OnStep;
        public List<string>? Visits;
        public int Steps;

        public override void UpdateDt(float dt)
        {
            Steps++;
            Visits?.Add(Name);
            OnStep?.Invoke(this);
        }

        public override string GetPoolId() => "probe";
    }

    Probe Listed(string name)
    {
        var probe = new SceneObject(name).AddComponent<Probe>();
        probe.Visits = _visits;
        _world.Manager.AddObject(probe);
        return probe;
    }

    [Fact]
    public void A_pass_steps_every_starting_object_once_last_first_while_objects_come_and_go()
    {
        var a = Listed("A");
        var b = Listed("B");
        var c = Listed("C");
        var d = Listed("D");
        var e = Listed("E");
        Probe? f = null;
        // D takes itself and the earlier B off the list and adds F; C then takes off E, which already ran.
        d.OnStep = self =>
        {
            _world.Manager.RemoveObject(self);
            _world.Manager.RemoveObject(b);
            f = Listed("F");
        };
        c.OnStep = _ => _world.Manager.RemoveObject(e);

        _world.Step();

        Assert.Equal(["E", "D", "C", "A"], _visits);
        Assert.Equal(0, b.Steps);
        Assert.Equal(0, f!.Steps);
        Assert.Equal([a, c, f], _world.Manager.Objects);

        _visits.Clear();
        d.OnStep = null;
        c.OnStep = null;
        _world.Step();

        Assert.Equal(["F", "C", "A"], _visits);
    }

    [Fact]
    public void A_paused_registry_steps_nothing_and_resumes_on_the_next_frame()
    {
        var probe = Listed("P");
        _world.Manager.IsPause = true;
        _world.Step(3);
        Assert.Equal(0, probe.Steps);

        _world.Manager.IsPause = false;
        _world.Step();
        Assert.Equal(1, probe.Steps);
    }

    [Fact]
    public void An_object_added_twice_is_listed_and_stepped_once()
    {
        var probe = Listed("P");
        _world.Manager.AddObject(probe);
        _world.Step();
        Assert.Equal(1, probe.Steps);
        Assert.Single(_world.Manager.Objects);
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_rest_of_the_pass_still_runs()
    {
        var first = Listed("First");
        var thrower = Listed("Thrower");
        thrower.OnStep = _ => throw new InvalidOperationException("boom");

        _world.Step();

        Assert.Equal(1, first.Steps);
        Assert.True(_world.Host.LogLines.Contains("boom"));
    }
}
