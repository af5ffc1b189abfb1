namespace Orvo.Game.UI.Hud;

/// One line of a HUD setting: whether a named panel is on screen, optionally at an anchored place.
[Serializable]
public sealed class SettingItemInfo
{
    public string Name = "";
    public bool Enable;
    public bool UseCustom;

    /// A nine-position corner number (0 upper-left to 8 lower-right) that <see cref="AnchorPos"/> refers to.
    public int Anchor;
    public Vector2 AnchorPos;
}

/// Which HUD panels are on screen. Stacks and lists compare settings by identity; the name is informative.
[Serializable]
public sealed class SettingInfo
{
    public string Name = "";
    public List<SettingItemInfo>? LstItems = [];
}
