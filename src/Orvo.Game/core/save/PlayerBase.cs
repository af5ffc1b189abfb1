using System.Text.Json;

namespace Orvo.Game.Core.Save;

/// Holds one saved model under one key: <see cref="Load"/> reads it (or makes a new one), <see cref="Save"/>
/// writes it after a change.
public abstract class PlayerBase<T> : PlayerInterface
    where T : LocalBaseModel, new()
{
    protected T? _model;
    protected readonly string _key;

    protected PlayerBase(string modelKey) => _key = modelKey;

    /// The model; throws until <see cref="Load"/> has completed.
    protected T Model => _model ?? throw new InvalidOperationException($"{GetType().Name} \"{_key}\" must be loaded before use");

    public string GetKey() => _key;

    public virtual async Task Load() => _model = await LocalPlayerData.GetPlayerData<T>(_key);

    public virtual void Save() => LocalPlayerData.UpdatePlayerData(_key, Model, GetPlayFabModel());

    /// Writes the model as <see cref="Save"/> does; completes with true once it is on disk.
    public Task<bool> SaveAsync() => LocalPlayerData.UpdatePlayerData(_key, Model, GetPlayFabModel());

    public virtual LocalBaseModel? GetLocalModel() => _model;

    public virtual T? GetPlayFabModel() => _model;

    LocalBaseModel? PlayerInterface.GetPlayFabModel() => GetPlayFabModel();

    void PlayerInterface.SetPlayFabModel(LocalBaseModel value) => SetPlayFabModel((T)value);

    /// Replaces the model with a deep copy of <paramref name="value"/>; writes nothing.
    public virtual void SetPlayFabModel(T value)
    {
        var record = LocalStorage.Current.RecordOptions.GetTypeInfo(value.GetType());
        _model = (T?)JsonSerializer.Deserialize(JsonSerializer.Serialize(value, record), record);
    }
}
