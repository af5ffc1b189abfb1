using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;

namespace Orvo.Game.Tutorial.Engine.Dialogue;

/// One side of the dialogue: the character it shows and the name plate of the one speaking.
public sealed class TutorialDialogueNPCPosition : Component
{
    public Transform? _transContainer;
    public List<TutorialDialogueNPC> _lstNpcs = [];
    public SceneObject _objNpcName = null!;
    public Text _txtNpcName = null!;

    [NonSerialized] string _npcKey = "";
    [NonSerialized] TutorialDialogueNPC? _npc;

    public string NpcKey => _npcKey;

    public Task Setup(string npcKey, string npcName, string? emotion, bool isTalking)
    {
        SceneObject.SetActive(true);
        _npcKey = npcKey;
        _txtNpcName.Value = npcName;
        if (_lstNpcs.Find(n => string.Equals(n.Key, npcKey, StringComparison.Ordinal)) is { } npc)
        {
            // The character shown before under another key would otherwise stand behind this one.
            if (_npc is not null && !ReferenceEquals(_npc, npc))
                _npc.Hide();
            _npc = npc;
            npc.Show(_transContainer ?? Transform, emotion, isTalking);
        }
        _objNpcName.SetActive(isTalking);
        return Task.CompletedTask;
    }

    public void Hide()
    {
        _npc?.Hide();
        _objNpcName.SetActive(false);
        SceneObject.SetActive(false);
    }
}
