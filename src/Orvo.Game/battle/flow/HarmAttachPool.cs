using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// The battle's attachments, one pool per kind made on first use from the registry's template of that name.
public sealed class HarmAttachPool : ManualSingletonMono<HarmAttachPool>
{
    [NonSerialized] readonly Dictionary<HarmAttachId, VxObjectPool<HarmAttachLockPipe>> _pool = [];

    /// None when the registry has no template of the kind, or its template carries no attachment.
    public HarmAttachObject? Get(HarmAttachId id)
    {
        if (!_pool.TryGetValue(id, out var pool))
        {
            var template = VelkorResourceManager.Instance?.GetHarmAttackObject(id)?.GetComponent<HarmAttachLockPipe>();
            if (template is null)
            {
                Log.Warning("[HarmAttachPool] Missing harm attach template '" + id + "'.");
                return null;
            }
            pool = new VxObjectPool<HarmAttachLockPipe>(template, Transform);
            _pool[id] = pool;
        }
        var attachment = pool.Get();
        if (attachment is not null)
        {
            attachment.Pool = this;
            attachment.Id = id;
        }
        return attachment;
    }

    /// Nothing for a kind this pool never made.
    public void Return(HarmAttachObject? attachment)
    {
        if (attachment is HarmAttachLockPipe ice && _pool.TryGetValue(attachment.Id, out var pool))
            pool.Remove(ice);
    }
}
