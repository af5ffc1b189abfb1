using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Game.Core.Utils;
using Orvo.Game.Core;
using Image = Orvo.Engine.UI.Graphics.Image;

using Sprite = Orvo.Engine.Rendering.Sprite;

namespace Orvo.Game.UI.Widgets;

/// An item's picture with optional background and tag variants. The picture and the variant names come from
/// hooks the game registers once.
public sealed class UIIcon : Component
{
    public delegate Task<Sprite?> GetSpriteFunc(string id, string itemType, string folder);

    public delegate string? GetObjectFunc(string id, string itemType);


    public Image _imgIcon = null!;
    public Sprite? _sprDefaultIcon;
    public float _nativeSizeIfLessThan;
    public string _folder = "";
    public List<SceneObject> _lstBgs = [];
    public List<SceneObject> _lstTags = [];

    [NonSerialized] Vector2 _originImageSize;
    [NonSerialized] bool _isInit;
    [NonSerialized] int _loadVersion;

    public string Id { get; private set; } = "";

    public string ItemType { get; private set; } = "";

    public Sprite? SprDefaultIcon => _sprDefaultIcon;

    public Image? ImgIcon => _imgIcon;

    /// The game's composition registers the three hooks once per running game.
    internal static void RegisterGetSpriteFunc(GetSpriteFunc? hook) => Hooks.GetSprite = hook;

    internal static void RegisterGetTagFunc(GetObjectFunc? hook) => Hooks.GetTag = hook;

    internal static void RegisterGetBgFunc(GetObjectFunc? hook) => Hooks.GetBg = hook;

    static IconHooks Hooks => GameContext.Current.Get<IconHooks>();

    protected override void OnCreate() => Init();

    void Init()
    {
        if (_isInit)
            return;
        _isInit = true;
        _originImageSize = _imgIcon.RectTransform.Rect.Size;
        _sprDefaultIcon ??= _imgIcon.Sprite;
    }

    /// Loads the item's picture through the hook. A later call wins even when an earlier load ends after it.
    public async Task Setup(string id, string itemType)
    {
        Init();
        Id = id;
        ItemType = itemType;
        int version = ++_loadVersion;
        if (string.IsNullOrEmpty(itemType))
        {
            Log.Error($"why item type is None {id}");
            return;
        }
        var hooks = Hooks;
        if (hooks.GetSprite is null)
        {
            Log.Error("Please register get atlas function first");
            return;
        }
        var sprite = await hooks.GetSprite(id, itemType, _folder);
        // Another item was asked for while this picture loaded: showing it now would show the wrong item.
        if (version != _loadVersion || id != Id || itemType != ItemType || IsDestroyed)
            return;
        _imgIcon.Sprite = sprite;
        AfterLoad();
        ShowVariant(_lstBgs, hooks.GetBg?.Invoke(id, itemType));
        ShowVariant(_lstTags, hooks.GetTag?.Invoke(id, itemType));
    }

    public void Setup(Sprite? sprite)
    {
        Init();
        ++_loadVersion;
        _imgIcon.Sprite = sprite;
        AfterLoad();
    }

    public void SetDefault() => Setup(_sprDefaultIcon);

    public bool CanNativeSize()
    {
        var sprite = _imgIcon.Sprite;
        if (sprite is null)
            return false;
        return sprite.Rect.Width < _nativeSizeIfLessThan && sprite.Rect.Height < _nativeSizeIfLessThan;
    }

    void AfterLoad()
    {
        if (_imgIcon.Sprite is null && _sprDefaultIcon is not null)
            _imgIcon.Sprite = _sprDefaultIcon;
        var sprite = _imgIcon.Sprite;
        if (_nativeSizeIfLessThan > 0f && sprite is not null && sprite.Rect.Width <= _nativeSizeIfLessThan && sprite.Rect.Height <= _nativeSizeIfLessThan)
        {
            _imgIcon.SetNativeSize();
            return;
        }
        _imgIcon.RectTransform.SetSize(_originImageSize.X, _originImageSize.Y);
    }

    static void ShowVariant(List<SceneObject> variants, string? name)
    {
        foreach (var obj in variants)
            obj.SetActive(name is not null && string.Equals(obj.Name, name, StringComparison.Ordinal));
    }

    // The picture and variant hooks of one running game.
    sealed class IconHooks
    {
        public GetSpriteFunc? GetSprite;
        public GetObjectFunc? GetTag;
        public GetObjectFunc? GetBg;
    }
}
