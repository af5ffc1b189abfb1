namespace Orvo.Game.Core.Save;

/// A saved set of quest items; with <see cref="CanSaveAsModel"/> false its owner writes it, not the quest engine.
public class QuestModel : LocalBaseModel
{
    public bool CanSaveAsModel = true;
    public Dictionary<string, QuestItem> DctItems = [];
}
