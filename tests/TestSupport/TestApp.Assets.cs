using System.Text;
using Engine;

namespace TestSupport;

public sealed partial class TestApp
{
    private AssetLocator? _addedAssets;

    /// <summary>Serves a file as if it were in the player's content, and answers its address.</summary>
    public string AddAsset(string address, byte[] bytes)
    {
        _folder.Write(Path.Combine("assets", address), bytes);
        if (_addedAssets is not null)
            AssetSystem.RemoveResourceLocator(_addedAssets);
        _addedAssets = AddAssetFolder(_folder.PathOf("assets"));
        return address;
    }

    /// <inheritdoc cref="AddAsset(string, byte[])"/>
    public string AddAsset(string address, string text) => AddAsset(address, Encoding.UTF8.GetBytes(text));

    /// <summary>Serves a PNG image of one colour, white by default.</summary>
    public string AddImage(string address, int width = 4, int height = 4, Color32? color = null) =>
        AddAsset(address, TestImage.Png(width, height, (_, _) => color ?? Color32.White));

    /// <summary>Serves the files that are in a content folder now.</summary>
    public AssetLocator AddAssetFolder(string folder)
    {
        var locator = AssetLocator.OfFolder(folder);
        AssetSystem.AddResourceLocator(locator);
        return locator;
    }

    /// <summary>Runs frames until the handle is done, whether it succeeded or not.</summary>
    public void Await(AssetHandle handle) => RunUntil(() => handle.IsDone);

    /// <summary>Runs frames until the handle is done and answers its result. Throws if it failed.</summary>
    public T Await<T>(AssetHandle<T> handle)
    {
        Await((AssetHandle)handle);
        return handle.Error is { } error ? throw error : handle.Result!;
    }
}
