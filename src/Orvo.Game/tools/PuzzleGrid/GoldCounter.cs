/*
 * Keeps a text in step with the gold of the assigned driver. Assigning Driver moves the
 * OnGoldChanged subscription and writes the current amount without a punch; later events write and
 * punch, and disposal assigns null to unsubscribe.
 */
using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Puzzle;

namespace Orvo.Game.Tools.PuzzleGrid;

/// The gold bar: shows the driver's gold and gives the coin a small punch on every change.
public sealed class GoldCounter : Component
{
    [SerializeField] internal Text? _txtGold;
    [SerializeField] internal Transform? _transCoin;
    [NonSerialized] IGamePlayManager? _driver;

    public IGamePlayManager? Driver
    {
        get => _driver;
        set
        {
            // Unsubscribing first means that assigning the same driver twice still leaves one
            // subscription.
            if (_driver is not null)
                _driver.OnGoldChanged -= OnGoldChanged;
            _driver = value;
            if (value is null)
                return;
            value.OnGoldChanged += OnGoldChanged;
            Write(value.Gold);
        }
    }

    public string GoldText => _txtGold?.Value ?? "";

    void OnGoldChanged(int gold)
    {
        Write(gold);
        if (_transCoin is null)
            return;
        // Completing the running punch puts the coin back at its rest scale, so quick changes
        // don't start from a half-punched one.
        _transCoin.DoKill(complete: true);
        Tween.Punch(_transCoin, static t => t.LocalScale, static (t, v) => t.LocalScale = v, new Vector3(0.25f, 0.25f, 0f), 0.3f, 6, 1f);
    }

    void Write(int gold)
    {
        if (_txtGold is not null)
            _txtGold.Value = gold.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDispose() => Driver = null;
}
