using Orvo.Engine.Hosting;
using Orvo.Engine.Input;
using Orvo.Engine.RaylibBackend;

namespace Orvo.Engine.Tests.Input;

/// The window's keyboard as the tracker sees it: per poll, the presses queued since the last one and the keys down.
public sealed class KeyTrackerTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly ScriptedKeyboard _keyboard = new();

    public KeyTrackerTests() => _host.Input.Backend = _keyboard;

    public void Dispose() => _host.Dispose();

    sealed class ScriptedKeyboard : InputBackend
    {
        readonly KeyTracker _tracker = new();
        public readonly Queue<(Key[] Pressed, Key[] Down)> Polls = new();
        Key[] _held = [];

        public override void Poll(InputState sink)
        {
            var (pressed, down) = Polls.Count > 0 ? Polls.Dequeue() : ([], _held);
            _held = down;
            _tracker.Update(pressed, new HashSet<Key>(down), sink);
        }
    }

    string Frame(Key key)
    {
        _host.StepFrame();
        var i = _host.Input;
        return (i.GetKeyDown(key) ? "down " : "") + (i.GetKey(key) ? "held " : "") + (i.GetKeyUp(key) ? "up" : "");
    }

    [Theory]
    // A tap between two polls: queued, already up again.
    [InlineData(new[] { "A", "", "", "" }, new[] { "", "", "", "" }, new[] { "down held ", "up", "", "" })]
    // A press held over several polls, then released.
    [InlineData(new[] { "A", "", "", "" }, new[] { "A", "A", "", "" }, new[] { "down held ", "held ", "up", "" })]
    // Released and pressed again between two polls while held.
    [InlineData(new[] { "A", "A", "", "" }, new[] { "A", "A", "A", "" }, new[] { "down held ", "up", "down held ", "up" })]
    // A press the short queue dropped still arrives from the key state.
    [InlineData(new[] { "", "", "", "" }, new[] { "A", "", "", "" }, new[] { "down held ", "up", "", "" })]
    public void Key_presses_arrive_in_order_even_between_two_polls(string[] pressed, string[] down, string[] seen)
    {
        static Key[] Keys(string s) => s.Length == 0 ? [] : [Enum.Parse<Key>(s)];
        for (int i = 0; i < pressed.Length; i++)
            _keyboard.Polls.Enqueue((Keys(pressed[i]), Keys(down[i])));

        var frames = pressed.Select(_ => Frame(Key.A)).ToArray();

        Assert.Equal(seen, frames);
    }

    [Fact]
    public void Two_keys_tapped_in_one_poll_both_arrive()
    {
        _keyboard.Polls.Enqueue(([Key.Digit1, Key.Escape], []));
        _host.StepFrame();
        Assert.True(_host.Input.GetKeyDown(Key.Digit1) && _host.Input.GetKeyDown(Key.Escape));
        _host.StepFrame();
        Assert.True(_host.Input.GetKeyUp(Key.Digit1) && _host.Input.GetKeyUp(Key.Escape));
    }
}
