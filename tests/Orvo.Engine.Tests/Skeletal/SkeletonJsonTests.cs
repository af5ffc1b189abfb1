/*
 * Checks that SkeletonJson fills in what a hand-written skeleton file leaves out, and that bad or
 * missing input gives null and a logged error instead of an exception. Each test instance holds a
 * HeadlessHost, whose LogLines the tests read back. The well-formed case also applies the loaded
 * clip to a Skeleton, to show how keys combine with the setup pose.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Skeletal;

namespace Orvo.Engine.Tests.Skeletal;

public sealed class SkeletonJsonTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The rotate keys stand in reverse time order, and the one at time 0 has no angle, which
    /// counts as 0. Likewise the scale key has no y (1), and the attachment has neither pivotY
    /// (0.5) nor a sprite name (its own key, "arm").
    /// </summary>
    const string Minimal = """
        // hand-written: comments and trailing commas are fine
        {
          "name": "stick",
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 1, "rotation": 10, } ],
          "slots": [ { "name": "arm", "bone": "arm", "attachment": "arm", "color": "#FF000080" } ],
          "skins": { "default": { "arm": { "arm": { "width": 2, "height": 0.5, "pivotX": 0 } } } },
          "animations": {
            "wave": {
              "bones": { "arm": { "rotate": [ { "time": 0.5, "angle": 30 }, { "time": 0 } ], "scale": [ { "time": 0, "x": 2 } ] } },
              "events": [ { "time": 0.25, "name": "hello", "int": 3, "string": "hi" } ]
            }
          }
        }
        """;

    [Fact]
    public void A_hand_written_file_loads_with_defaults_filled_in()
    {
        var data = SkeletonJson.Parse(Minimal, "stick.json")!;

        Assert.Equal("stick", data.Name);
        var arm = data.FindBone("arm")!;
        Assert.Equal((1f, 0f, 10f, 1f, 1f), (arm.X, arm.Y, arm.Rotation, arm.ScaleX, arm.ScaleY));
        // The last two digits of the colour are alpha: 0x80 is 128 / 255 = 0.502, equal to 0.5 at
        // two decimals.
        Assert.Equal(0.5f, data.FindSlot("arm")!.Color.A, 2);
        var attachment = data.DefaultSkin!.FindAttachment(0, "arm")!;
        Assert.Equal("arm", attachment.SpriteName);
        Assert.Equal(new Vector2(0f, 0.5f), attachment.Pivot);
        var wave = data.FindAnimation("wave")!;
        // The file gives no duration, so it comes from the latest key, the rotation at 0.5 s.
        Assert.Equal(0.5f, wave.Duration);
        Assert.Equal(new AnimationEvent(0.25f, "hello", 3, 0f, "hi"), Assert.Single(wave.Events));

        var skeleton = new Skeleton(data);
        wave.Apply(skeleton, 0.25f);
        // Halfway between 0 and 30 the key gives 15, which is added to the bone's setup rotation
        // of 10. This holds only if the keys were put in time order.
        Assert.Equal(25f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal((2f, 1f), (skeleton.FindBone("arm")!.ScaleX, skeleton.FindBone("arm")!.ScaleY));
        Assert.Empty(_host.LogLines.Errors);
    }

    /// <summary>
    /// Each text has one fault, and the expected part of the message names it. A parent must come
    /// before its child, a value of the wrong type counts as invalid JSON, and the literal null
    /// parses but holds no skeleton.
    /// </summary>
    [Theory]
    [InlineData("{ \"bones\": [ { \"name\": \"a\", \"parent\": \"b\" } ] }", "parent 'b' must be defined before it")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" }, { \"name\": \"a\" } ] }", "Bone 'a' is defined twice")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"x\" } ] }", "no bone 'x'")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"a\", \"color\": \"pink\" } ] }", "colour 'pink'")]
    [InlineData("{ \"skins\": { \"k\": { \"nope\": { \"x\": { } } } } }", "no slot 'nope'")]
    [InlineData("{ \"animations\": { \"c\": { \"bones\": { \"ghost\": { \"rotate\": [ { \"time\": 0 } ] } } } } }", "no bone 'ghost'")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"animations\": { \"c\": { \"bones\": { \"a\": { \"rotate\": [ { \"time\": -1 } ] } } } } }", "time -1")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"animations\": { \"c\": { \"bones\": { \"a\": { \"rotate\": [ ] } } } } }", "at least one key")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\", \"x\": \"far\" } ] }", "not valid JSON")]
    [InlineData("{ \"bones\": [ ", "not valid JSON")]
    [InlineData("null", "is empty")]
    public void Bad_data_is_logged_with_its_culprit_and_gives_nothing(string json, string expected)
    {
        Assert.Null(SkeletonJson.Parse(json, "bad.json"));

        // Exactly one error may be logged, so a fault must not set off follow-up messages.
        var error = Assert.Single(_host.LogLines.Errors);
        Assert.Contains("bad.json", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_missing_file_is_logged()
    {
        Assert.Null(SkeletonJson.Load(Path.Combine(Path.GetTempPath(), "no-such-skeleton.json")));
        Assert.True(_host.LogLines.Contains("could not be read"));
    }
}
