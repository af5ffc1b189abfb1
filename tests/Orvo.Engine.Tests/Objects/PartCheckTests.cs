/*
 * Checks that component parts left null are reported, and at which moment: for a template at its
 * build, for a scene once its builder returns, and for an object made at run time when it begins.
 * Panel holds one member of each kind the check has to tell apart, and Wired fills in the required
 * ones, after which a test takes some away again. A failed template build throws to the caller of
 * Find, while the scene and run-time cases are read back from the host's error log.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Tests.Objects;

public sealed class PartCheckTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public PartCheckTests()
    {
        _host.LoadEmptyScene("test");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The tests treat Title, Body, Frame and the elements of Rows as required: they are public or
    /// marked SerializeField, and their types are not nullable. Badge, _glow and the elements of
    /// Slots are nullable, Cached is NonSerialized and _private is a plain private field, so these
    /// may stay null. The "null!" initialisers satisfy the compiler and still leave null at run
    /// time, which is what the check looks for.
    /// </summary>
    public sealed class Panel : Component
    {
        public SceneObject Title = null!;
        [SerializeField] internal Panel Body = null!;
        public List<Transform> Rows = [];
        public List<Transform?> Slots = [];
        /// <summary>
        /// The attribute goes on the property's backing field, but a report names the part by the
        /// property, as "Frame".
        /// </summary>
        [field: SerializeField] public Transform Frame { get; set; } = null!;
        public Transform? Badge;
        [SerializeField] Transform? _glow = null;
        [NonSerialized] public Transform Cached = null!;
        Transform _private = null!;

        public bool UsedBegin;

        protected override void OnBegin() => UsedBegin = true;

        public void Touch() => _ = (_glow, _private);
    }

    // A panel with each required part wired to an object of its own tree, and no optional one.
    static Panel Wired(SceneObject root)
    {
        var panel = root.AddComponent<Panel>();
        panel.Title = new SceneObject("Title", root.Transform);
        // A part has only to be non-null, so the panel can serve as its own Body.
        panel.Body = panel;
        panel.Frame = root.Transform;
        panel.Rows = [panel.Title.Transform];
        // A null element is allowed here because the element type is nullable; the same null in
        // Rows is reported.
        panel.Slots = [null];
        return panel;
    }

    [Fact]
    public void A_template_whose_builder_misses_required_parts_fails_at_its_build_naming_each()
    {
        _host.Templates.Register("Card", () =>
        {
            var root = new SceneObject("Card");
            var panel = Wired(new SceneObject("Panel", root.Transform));
            panel.Title = null!;
            panel.Frame = null!;
            // Rows already holds the title's transform at index 0, so this null is reported as
            // Rows[1].
            panel.Rows.Add(null!);
            return root;
        });

        // Register only stores the builder. It runs on the first Find, so that is the call that
        // throws.
        var error = Assert.Throws<InvalidOperationException>(() => _host.Templates.Find("Card"));

        // All three gaps come in one message, with Frame after the fields. The literal takes its
        // line breaks from the source text, so they are converted to the platform's before
        // comparing.
        Assert.Equal(
            """
            Template 'Card': Panel on 'Card/Panel' is missing its part Title
            Panel on 'Card/Panel' is missing its part Rows[1]
            Panel on 'Card/Panel' is missing its part Frame
            """.ReplaceLineEndings(), error.Message);
    }

    [Fact]
    public void Optional_parts_private_fields_and_runtime_state_may_be_missing()
    {
        _host.Templates.Register("Card", () => Wired(new SceneObject("Card")).SceneObject);

        var template = _host.Templates.Get("Card");

        var copy = Instancing.Instantiate(template).GetComponent<Panel>()!;
        _host.StepFrame();
        Assert.True(copy.UsedBegin);
        Assert.Null(copy.Badge);
        Assert.Empty(_host.LogLines.Errors);
    }

    [Fact]
    public void A_scene_is_checked_once_its_builder_returns_before_any_of_its_callbacks()
    {
        _host.Scenes.Register("Menu", _ =>
        {
            var screen = new SceneObject("Screen");
            Wired(new SceneObject("Panel", screen.Transform)).Body = null!;
        });

        // Load returns true because the name is known; the missing part shows up only in the log.
        Assert.True(_host.Scenes.Load("Menu"));
        _host.StepFrame();

        var line = Assert.Single(_host.LogLines.Errors).Message;
        // The logged text may go on after the message with a stack trace, so just its start is
        // compared.
        Assert.StartsWith("Building scene Menu: System.InvalidOperationException: Scene 'Menu': Panel on 'Screen/Panel' is missing its part Body", line);
    }

    [Fact]
    public void An_object_made_while_the_scene_runs_is_checked_when_it_begins_so_its_builder_may_wire_it_after_adding_it()
    {
        // On an active object OnCreate runs inside AddComponent, before the builder's next line.
        var wired = Wired(new SceneObject("Wired"));
        // Title is left null here. Rows needs no wiring, since an empty list has no element that
        // could be missing.
        var unwired = new SceneObject("Unwired").AddComponent<Panel>();
        unwired.Body = unwired;
        unwired.Frame = unwired.Transform;

        _host.StepFrame();

        Assert.True(wired.UsedBegin);
        // The failed check takes the place of OnBegin for this panel alone; the error is logged
        // and the wired panel begins in the same frame.
        Assert.False(unwired.UsedBegin);
        var line = Assert.Single(_host.LogLines.Errors).Message;
        Assert.StartsWith("Panel.OnBegin on 'Unwired': System.InvalidOperationException: Panel on 'Unwired' is missing its part Title", line);
    }

    [Fact]
    public void A_copy_of_a_checked_tree_is_not_checked_again_and_a_copy_of_an_unchecked_one_is_checked_as_it_begins()
    {
        _host.Templates.Register("Card", () => Wired(new SceneObject("Card")).SceneObject);
        var fromTemplate = _host.Templates.Instantiate("Card")!.GetComponent<Panel>()!;
        var loose = new SceneObject("Loose");
        loose.SetActive(false);
        // The object is inactive and never begins, so its unwired panel goes unreported and can be
        // copied without an error.
        loose.AddComponent<Panel>();

        var copy = Instancing.Instantiate(loose).GetComponent<Panel>()!;
        copy.SceneObject.SetActive(true);
        _host.StepFrame();

        Assert.True(fromTemplate.UsedBegin);
        Assert.False(copy.UsedBegin);
        // The report uses the copy's own name, with its "(Clone)" suffix, so it cannot have come
        // from "Loose" itself.
        Assert.Contains(_host.LogLines.Errors, e => e.Message.Contains("Panel on 'Loose(Clone)' is missing its part Title", StringComparison.Ordinal));
    }
}
