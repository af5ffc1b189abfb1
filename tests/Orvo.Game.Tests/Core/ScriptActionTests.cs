/*
 * Tests script actions that travel as JSON envelopes and run singly, in sequence or side by side.
 * Step builds a StepAction and exports it, and the sequence or multi action turns the envelope
 * back into an action through the names registered with ScriptActionJson. Each action writes its
 * name to the shared Journal when its delay is over, so the list shows the order of finishing.
 * Game time moves only while the host is stepped, so a started run must be driven with Run,
 * RunUntil or StepSeconds.
 */
using Orvo.Engine.Async;
using Orvo.Engine.Hosting;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tests.Core;

public sealed class ScriptActionTests : IDisposable
{
    readonly TestGame _game = new();
    /// <summary>
    /// Static because the actions that run are rebuilt from JSON and hold no link to the test; the
    /// constructor empties it for each test.
    /// </summary>
    static readonly List<string> Journal = [];

    HeadlessHost Host => _game.Host;

    public ScriptActionTests()
    {
        Host.LoadEmptyScene();
        Journal.Clear();
        // Registered names are static and this runs before each test, so registering the same name
        // again must be accepted.
        ScriptActionJson.Register<StepAction>("Step");
    }

    public void Dispose() => _game.Dispose();

    /// Waits <see cref="ScriptAction.DelayMs"/> of game time, notes its name, and ends as told.
    public sealed class StepAction : ScriptAction
    {
        public string Name = "";
        public ScriptStatus Outcome = ScriptStatus.Complete;

        /// <summary>
        /// Processing matches neither branch, so the task ends without Complete or Cancel being
        /// called. That gives the tests an action that has returned but is not settled.
        /// </summary>
        public override async Task Run(object? param, CancellationTokenSource? cancelSource)
        {
            await base.Run(param, cancelSource);
            if (DelayMs > 0)
                await Async.Delay(DelayMs);
            Journal.Add(Name);
            if (Outcome == ScriptStatus.Complete)
                Complete();
            else if (Outcome == ScriptStatus.Fail)
                Cancel();
        }

        public override ScriptActionJson ExportData() => ScriptActionJson.Of("Step", this);
    }

    /// <summary>
    /// Name, delay and outcome reach the running action only through the exported JSON, so a field
    /// that is not serialised would fall back to its default.
    /// </summary>
    static ScriptActionJson Step(string name, int delayMs = 0, ScriptStatus outcome = ScriptStatus.Complete) =>
        new StepAction { Name = name, DelayMs = delayMs, Outcome = outcome }.ExportData();

    /// <summary>
    /// Steps the host until the task ends, within a limit of 600. GetResult then rethrows the
    /// task's own exception without an AggregateException around it.
    /// </summary>
    T Run<T>(Task<T> task)
    {
        Host.RunUntil(() => task.IsCompleted, 600);
        return task.GetAwaiter().GetResult();
    }

    [Fact]
    public void An_envelope_round_trips_through_json_and_names_only_registered_classes()
    {
        var envelope = ScriptActionJson.FromJson(Step("a", 250).ToJson())!;
        var action = Assert.IsType<StepAction>(envelope.Deserialize());
        Assert.Equal(("a", 250), (action.Name, action.DelayMs));

        // A real .NET type name still gives null, as only registered names are looked up.
        // Malformed JSON for a registered name gives null too, not an exception.
        Assert.Null(ScriptActionJson.Deserialize("System.IO.File", "{}"));
        Assert.Null(ScriptActionJson.Deserialize("Step", "{not json"));
        Assert.True(Host.LogLines.Contains("No action  type System.IO.File"));
        // FileInfo is not a script action, so registering it throws.
        Assert.Throws<ArgumentException>(() => ScriptActionJson.Register("File", typeof(FileInfo)));
    }

    [Fact]
    public void A_typed_read_wants_the_full_type_name()
    {
        // The envelope carries the short name "Step", which is enough for the untyped read but not
        // for this one. Both the registration and the envelope's Type must use the full name.
        Assert.Null(Step("a").Deserialize<StepAction>());
        ScriptActionJson.Register<StepAction>(typeof(StepAction).FullName!);
        var envelope = Step("a");
        envelope.Type = typeof(StepAction).FullName!;
        Assert.NotNull(envelope.Deserialize<StepAction>());
    }

    [Fact]
    public void A_sequence_runs_in_order_stops_at_a_failure_and_lets_a_still_processing_action_pass()
    {
        // The unknown entry is logged and skipped, "b" stays in Processing and is passed over, and
        // "c" fails, so "d" never starts.
        var sequence = new ScriptSequence([Step("a", 100), new ScriptActionJson { Type = "Unknown" }, Step("b", 0, ScriptStatus.Processing), Step("c", 0, ScriptStatus.Fail), Step("d")]);
        Assert.Equal(ScriptStatus.Fail, Run(sequence.Run(null, null)));
        Assert.Equal(["a", "b", "c"], Journal);
        Assert.True(Host.LogLines.Contains("Has action is null"));
        Assert.Equal(ScriptStatus.Complete, Run(new ScriptSequence().Run(null, null)));
    }

    [Fact]
    public void Cancelling_a_sequence_between_two_actions_fails_the_run_before_the_next_starts()
    {
        var sequence = new ScriptSequence([Step("a", 100), Step("b")]);
        var run = sequence.Run(null, null);
        // At 0.05 s the run is inside the 100 ms delay of "a". That action still finishes and is
        // noted; the cancellation takes effect before "b" starts.
        Host.StepSeconds(0.05f);
        sequence.Cancel();
        Host.RunUntil(() => run.IsCompleted);
        Assert.True(run.IsCanceled);
        Assert.Equal(["a"], Journal);
    }

    [Fact]
    public void A_multi_action_runs_its_children_side_by_side_and_needs_every_one_complete()
    {
        var multi = new ScriptMultiAction { ListActionJsons = [Step("slow", 300), Step("fails", 100, ScriptStatus.Fail), Step("fast", 50)] };
        var run = multi.Run(null, null);
        Host.RunUntil(() => run.IsCompleted);
        Assert.Equal((ScriptStatus.Fail, 3), (multi.Status, Journal.Count));
        // The order follows the delays of 50, 100 and 300 ms, not the list. The failure at 100 ms
        // does not stop "slow", which is still waited for.
        Assert.Equal(["fast", "fails", "slow"], Journal);

        // Unlike in a sequence, a child left in Processing counts against the whole, and the
        // result is Fail.
        var processing = new ScriptMultiAction { ListActionJsons = [Step("p", 0, ScriptStatus.Processing)] };
        var second = processing.Run(null, null);
        Host.RunUntil(() => second.IsCompleted);
        Assert.Equal(ScriptStatus.Fail, processing.Status);

        var empty = new ScriptMultiAction();
        Host.RunUntil(() => empty.Run(null, null).IsCompleted);
        Assert.Equal(ScriptStatus.Complete, empty.Status);
    }

    [Fact]
    public void A_multi_action_exports_its_children_and_reads_back_once_registered()
    {
        var multi = new ScriptMultiAction { DelayMs = 5, ListActionJsons = [Step("x")] };
        var envelope = multi.ExportData();
        Assert.Equal("MultiActions", envelope.Type);
        Assert.Contains("\"Status\"", envelope.JsonData);
        // The name "MultiActions" is not registered yet, so the envelope cannot be read; this
        // check has to come before the Register call.
        Assert.Null(envelope.Deserialize());
        ScriptActionJson.Register<ScriptMultiAction>("MultiActions");
        var back = Assert.IsType<ScriptMultiAction>(envelope.Deserialize());
        Assert.Equal((5, "Step"), (back.DelayMs, Assert.Single(back.ListActionJsons).Type));
    }
}
