using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;

namespace Orvo.Game.Battle.Grid;

/// The random stream of what a battle gives the player to build from: the shop's offers, its rerolls and the
/// board's start pieces. It is apart from the host's random, which every real-time frame draws from (enemy
/// spawns, shots, effects), so the offers depend only on what the player has done in this battle, never on how
/// many frames passed between the clicks. Each battle restarts it from the session's seed, the stage and how
/// many times the session has begun that stage: a replay of a stage meets other offers, and a session started
/// from the same seed meets the same ones at the same clicks, whatever it played before.
public sealed class ShopRandom : IHostService
{
    int? _sessionSeed;
    readonly Dictionary<int, int> _triesByStage = [];
    RandomStream? _stream;

    public void Attach(GameHost host) { }

    static ShopRandom Current => GameHost.Current.GetService<ShopRandom>();

    /// Fixes the session's seed, before the first battle; null leaves it to be drawn from the host's random when
    /// the first battle begins.
    public static void SetSessionSeed(int? seed) => Current._sessionSeed = seed;

    /// Restarts the stream for a new battle of the stage; runs before the battle's board and shop are drawn.
    public static void BeginBattle(int stage)
    {
        var shop = Current;
        int tries = shop._triesByStage.GetValueOrDefault(stage) + 1;
        shop._triesByStage[stage] = tries;
        shop._stream = new RandomStream(StreamSeed(shop.SessionSeed(), stage, tries));
    }

    /// The rows' drawn offers of the roll under way, kept for the next roll; only a roll uses it.
    internal static List<(ShopOffers.OfferDraw Draw, float Weight)> DrawScratch => Current._drawScratch;

    readonly List<(ShopOffers.OfferDraw Draw, float Weight)> _drawScratch = new(32);

    /// An integer in [minInclusive, maxExclusive); minInclusive when the range is empty.
    public static int Range(int minInclusive, int maxExclusive) => Current.Stream.Range(minInclusive, maxExclusive);

    /// A float in [min, max], both ends included.
    public static float Range(float min, float max) => Current.Stream.Range(min, max);

    /// The seed a battle's stream starts from. Mixed by a fixed formula rather than a runtime hash, which
    /// differs from one process to the next.
    public static int StreamSeed(int sessionSeed, int stage, int tries)
    {
        ulong x = (uint)sessionSeed;
        x = Mix(x ^ ((ulong)(uint)stage << 32));
        x = Mix(x ^ (uint)tries);
        return (int)(x ^ (x >> 32));
    }

    // A draw outside any battle (a tool's board) still comes from this stream, as try 0 of no stage.
    RandomStream Stream => _stream ??= new RandomStream(StreamSeed(SessionSeed(), 0, 0));

    int SessionSeed() => _sessionSeed ??= Rng.Range(int.MinValue, int.MaxValue);

    static ulong Mix(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
