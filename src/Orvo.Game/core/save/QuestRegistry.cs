namespace Orvo.Game.Core.Save;

/// The quest models and callbacks registered on one host, by model key.
sealed class QuestRegistry
{
    public Dictionary<string, QuestModel> Models { get; } = [];

    public Dictionary<string, OnQuestPointChange?> Callbacks { get; } = [];
}
