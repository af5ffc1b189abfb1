using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tools.EditorLists;

/// The choices of the editor drop-downs for fields holding battle ids and sound names. Nothing in the running
/// game calls these; each list is read once from the shipped "IdList/..." files and kept.
public static class IdListHelper
{
    public const string Folder = "assets/IdList/";

    // A read-only cache of shipped files: a vocabulary is stored once it has been found and never changes.
    static readonly Dictionary<string, IdListScriptable> _cache = [];

    public static IEnumerable<string> GetTeamIdFromSO() => Get("Team");

    public static IEnumerable<string> GetUnitIdFromSO() => Get("Unit");

    public static IEnumerable<string> GetUnitGroupIdFromSO() => Get("UnitGroup");

    public static IEnumerable<string> GetProjectileIdFromSO() => Get("Projectile");

    public static IEnumerable<string> GetExplosionIdFromSO() => Get("Explosion");

    public static IEnumerable<string> GetDamageElementIdFromSO() => Get("DamageElement");

    public static IEnumerable<string> GetBuffIdFromSO() => Get("Buff");

    public static IEnumerable<string> GetVisualEffectIdFromSO() => Get("VisualEffect");

    public static IEnumerable<string> GetUnitEffectIdFromSO() => Get("UnitEffect");

    public static IEnumerable<string> GetWeaponIdFromSO() => Get("Weapon");

    public static IEnumerable<string> GetDotIdFromSO() => Get("DOT");

    public static IEnumerable<string> GetStunIdFromSO() => Get("Stun");

    /// An empty choice, then the names of the sounds that do not loop, in database order.
    public static IEnumerable<string> GetSFXName() => SoundNames(looping: false);

    /// An empty choice, then the names of the looping sounds, in database order.
    public static IEnumerable<string> GetMusicName() => SoundNames(looping: true);

    /// The vocabulary's own list; a new list of one empty string while its file is missing, which is looked
    /// for again on the next call.
    static IEnumerable<string> Get(string vocabulary)
    {
        if (!_cache.TryGetValue(vocabulary, out var list))
        {
            if (VxUtils.LoadTextAsset(Folder + vocabulary) is not { } text)
                return [""];
            list = IdListScriptable.Parse(text);
            _cache[vocabulary] = list;
        }
        return list.IdList;
    }

    static List<string> SoundNames(bool looping)
    {
        var names = new List<string> { "" };
        foreach (var database in AudioDataManager.Instance?.database ?? [])
        {
            foreach (var sound in database.database)
            {
                if (sound.isLooping == looping && sound.audioName is { } name)
                    names.Add(name);
            }
        }
        return names;
    }
}
