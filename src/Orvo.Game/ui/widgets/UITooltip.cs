using Orvo.Engine.Objects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.UI.Widgets;

/// One small bubble at a time over the UI, at one of twelve placements around a screen point, filled with a
/// content of a named kind from a message; a full-screen overlay behind it closes it on the next touch. The content
/// of each kind is made once and reused.
public sealed class UITooltip : ManualSingletonMono<UITooltip>
{
    public enum Position
    {
        TopLeft = 0,
        Top = 1,
        TopRight = 2,
        BotLeft = 3,
        Bot = 4,
        BotRight = 5,
        LeftTop = 6,
        Left = 7,
        LeftBot = 8,
        RightTop = 9,
        Right = 10,
        RightBot = 11,
    }

    /// Where and how big: the point in screen pixels, whether the bubble has its background, the content size.
    public sealed class PosSetting
    {
        public Vector2 ScreenPoint;
        public bool EnableBg = true;
        public Vector2 Size;
    }

    public List<UITooltipPosition> _lstPos = [];
    public SceneObject _objOverlay = null!;
    public UITooltipDatabase? _database;
    [NonSerialized] UITooltipPosition? _curPosition;
    [NonSerialized] UITooltipContent? _curContent;
    [NonSerialized] readonly Dictionary<string, UITooltipContent> _dctContent = [];
    [NonSerialized] bool _isActive;

    public bool IsActive => _isActive;

    public IReadOnlyDictionary<string, UITooltipContent> Contents => _dctContent;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsRegisteredInstance)
            _objOverlay.GetComponent<Button>()?.OnClick.AddListener(OnBtnOverlayClick);
    }

    protected override void OnBegin()
    {
        foreach (var placement in _lstPos)
            placement?.SceneObject.SetActive(false);
    }

    /// Opens the tooltip; a kind without a template shows the empty bubble and the overlay, with an error line.
    public void Show(Position position, PosSetting setting, string kind, object? message)
    {
        if (_curContent.IsPresent())
            _curContent.SceneObject.SetActive(false);
        _curPosition = (int)position < _lstPos.Count ? _lstPos[(int)position] : null;
        _curPosition?.Show(setting);
        _curContent = ContentOf(kind);
        _objOverlay.SetActive(true);
        _isActive = true;
        if (_curContent is null)
        {
            Log.Error("Not found tooltip content " + kind);
            return;
        }
        _curContent.SceneObject.SetActive(true);
        _curContent.Show(message);
        _curPosition?.AttachContent(_curContent);
    }

    /// Closes the tooltip (the overlay's button and the contents' buttons call it).
    public void OnBtnOverlayClick()
    {
        _objOverlay.SetActive(false);
        if (_curPosition is null)
            return;
        _curPosition.Hide();
        _isActive = false;
    }

    UITooltipContent? ContentOf(string kind)
    {
        if (_dctContent.TryGetValue(kind, out var made) && made.IsPresent())
            return made;
        var content = VxUtils.InstantiateObject(_database?.GetContent(kind), Transform);
        if (content is not null)
            _dctContent[kind] = content;
        return content;
    }
}
