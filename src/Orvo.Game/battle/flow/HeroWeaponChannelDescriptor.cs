namespace Orvo.Game.Battle.Flow;

/// One hero weapon slot request, made by the energy board for every projectile weapon.
public sealed class HeroWeaponChannelDescriptor
{
    /// The weapon's channel; the hero makes slots only for ids above 0.
    public int ChannelId;

    /// Id of the weapon template the hero takes for this channel.
    public string WeaponPrefabId = "";

    /// Not given when 0 or less.
    public float AttackRange = -1f;

    /// Only tested for being above 0.
    public float AttackSpeed = -1f;

    /// Shots per reload, used as the projectile count per shot.
    public int ReloadCount;

    public float ReloadTime = -1f;

    /// Writes a whole request over this one, so a list of them can be refilled in place.
    public void Set(int channelId, string weaponPrefabId, float attackRange, float attackSpeed, int reloadCount, float reloadTime)
    {
        ChannelId = channelId;
        WeaponPrefabId = weaponPrefabId;
        AttackRange = attackRange;
        AttackSpeed = attackSpeed;
        ReloadCount = reloadCount;
        ReloadTime = reloadTime;
    }
}
