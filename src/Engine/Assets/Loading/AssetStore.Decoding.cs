/*
 * Decodes a file on a worker, then its dependencies in parallel, and leaves their drafts for Build
 * to turn into objects.
 */
namespace Engine;

// Workers follow a file's references themselves, so a load takes no more frames for having many levels.
internal sealed partial class AssetStore
{
    private readonly World _world = World.Current;

    private Task DecodeWithDependencies(LoadedFile file)
    {
        lock (_gate)
        {
            if (file.Objects is not null)
                return Task.CompletedTask;

            // Callers share a decoding that is running or done; a failed one is replaced, so a
            // later load tries again.
            if (file.Decoding is null or { IsFaulted: true })
                file.Decoding = Task.Run(() => Decode(file));
            return file.Decoding;
        }
    }

    private async Task Decode(LoadedFile file)
    {
        try
        {
            var location = file.Location;
            if (!location.IsAtHand())
                await await OnMainThread(location.FetchAsync);

            // The game's function must not be called from here.
            string path = _locators.TransformInternalId is null
                ? location.InternalId
                : await OnMainThread(() => _locators.PathOf(location));
            // AcquireDependencies refuses circular references, which would otherwise leave these
            // tasks waiting for each other.
            await Task.WhenAll(AcquireDependencies(file, Read(location, path)).Select(DecodeWithDependencies));
        }
        catch (Exception error)
        {
            throw Failure(file, error);
        }
    }

    private Task<T> OnMainThread<T>(Func<T> work)
    {
        // Without this option the rest of Decode could continue inside RunSynchronously, and so
        // decode on the main thread.
        var task = new Task<T>(work, TaskCreationOptions.RunContinuationsAsynchronously);
        _world.Post(task.RunSynchronously);
        return task;
    }
}
