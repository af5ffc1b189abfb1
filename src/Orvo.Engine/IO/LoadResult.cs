namespace Orvo.Engine.IO;

/// What <see cref="SaveStore.LoadAsync{T}"/> found under a key.
public enum LoadStatus
{
    /// No record is stored under the key.
    Missing,

    /// The record was read; <see cref="LoadResult{T}.Model"/> holds it.
    Loaded,

    /// A record exists but could not be read; it was moved aside to <see cref="LoadResult{T}.MovedToPath"/>.
    Unreadable,
}

/// The outcome of one load: a missing record, a loaded model, or an unreadable record with where it went.
public readonly record struct LoadResult<T>
    where T : class
{
    LoadResult(LoadStatus status, T? model, string? movedToPath, string? error)
    {
        Status = status;
        Model = model;
        MovedToPath = movedToPath;
        Error = error;
    }

    public LoadStatus Status { get; }

    /// The model read from the record; null unless <see cref="Status"/> is Loaded.
    public T? Model { get; }

    /// Where the unreadable record now lives; null when it is Loaded or Missing, or when it could not be moved.
    public string? MovedToPath { get; }

    /// Why the record could not be read; null unless <see cref="Status"/> is Unreadable.
    public string? Error { get; }

    public bool IsLoaded => Status == LoadStatus.Loaded;

    public static LoadResult<T> Missing() => new(LoadStatus.Missing, null, null, null);

    public static LoadResult<T> Loaded(T model) => new(LoadStatus.Loaded, model, null, null);

    public static LoadResult<T> Unreadable(string? movedToPath, string error) =>
        new(LoadStatus.Unreadable, null, movedToPath, error);
}
