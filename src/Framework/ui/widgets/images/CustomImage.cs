using System.Collections;
using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>
/// An image that fetches its own sprite from an atlas, a texture or a URL. Each request frees what the one before holds, and
/// a result that arrives after a newer request is dropped, so a reused image never shows a stale picture.
/// </summary>
public class CustomImage : Image
{
    /// <summary>Takes the sprite's size whenever one is set.</summary>
    public bool KeepNativeSize;

    /// <summary>Raised with the path and the sprite's name, or the empty text, when a request is served.</summary>
    [NonSerialized]
    public FinishedEvent onFinished = new();

    private string? m_atlasPath;
    private string? m_spriteName;
    private SpriteAtlas? m_atlas;
    private AssetHandle<SpriteAtlas>? m_handle;
    private string m_pathSingle = "";
    private Texture? m_textureSingle;
    private AssetHandle<Texture>? m_handleSingle;
    private string m_pathUrl = "";
    private Texture? m_textureUrl;
    private Routine? m_handleUrl;

    public void SetAlpha(float alpha) => Color = Color with { A = alpha };

    public void SetImage(string atlasPath, string spriteName) => SetImageTask(atlasPath, spriteName).Forget();

    /// <summary>Completes when the request is served, has failed or has been overtaken.</summary>
    public async Task SetImageTask(string atlasPath, string spriteName)
    {
        if (atlasPath != m_atlasPath || !m_atlas.Exists())
        {
            UnLoad();
            (m_atlasPath, m_spriteName) = (atlasPath, spriteName);
            var handle = m_handle = GameApp.Resources.LoadAssetAsync<SpriteAtlas>(atlasPath);
            await handle;
            if (!handle.Succeeded)
            {
                HLog.LogError($"CustomImage.Load(atlasPath:{atlasPath},spriteName:{spriteName}) ");
                return;
            }

            // The same path may have been asked for again in the meantime, through a handle of its own.
            if (m_handle != handle)
            {
                EngineLog.Info("Load atlas Sprite path has already changed,do not set!");
                return;
            }

            m_atlas = handle.Result!;
        }

        m_spriteName = spriteName;
        SetSprite(m_atlas.GetSprite(spriteName));
        onFinished.Invoke(atlasPath, spriteName);
    }

    public void SetImageSingle(string imgpath) => SetImageSingleTask(imgpath).Forget();

    /// <inheritdoc cref="SetImageTask"/>
    public async Task SetImageSingleTask(string imgpath)
    {
        if (imgpath == m_pathSingle && m_textureSingle.Exists())
        {
            SetSprite(Sprite);
            onFinished.Invoke(imgpath, "");
            return;
        }

        UnLoad();
        m_pathSingle = imgpath;
        var handle = m_handleSingle = GameApp.Resources.LoadAssetAsync<Texture>(imgpath);
        await handle;
        if (!handle.Succeeded)
            EngineLog.Info($"Load Sprite error path = {imgpath}", this);
        else if (m_handleSingle != handle)
            EngineLog.Info("Load Sprite path has already changed,do not set!");
        else
            ShowWhole(m_textureSingle = handle.Result!, imgpath);
    }

    /// <summary>
    /// A URL that is shown or still being downloaded raises <see cref="onFinished"/> at once. One whose download failed, or was
    /// ended by switching the image off, is fetched again.
    /// </summary>
    public void SetImageUrl(string url)
    {
        bool fellThrough = m_handleUrl is { IsDone: true } && m_textureUrl is null;
        if (url == m_pathUrl && !fellThrough)
        {
            onFinished.Invoke(url, "");
            return;
        }

        UnLoad();
        m_pathUrl = url;
        m_handleUrl = StartRoutine(Download(url));
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        UnLoad();
    }

    protected override void WhenDiscarded() => UnLoad();

    private IEnumerator Download(string url)
    {
        var download = new TextureDownload();
        using var request = WebRequest.Get(url, download);
        yield return request.Send();
        if (download.Asset is { } texture)
            ShowWhole(m_textureUrl = texture, url);
        else if (request.Result == WebResult.DataProcessingError)
            EngineLog.Info($"SetImageUrl texture is null url = {url}", this);
        else
            EngineLog.Info($"SetImageUrl error url = {url}", this);
    }

    private void ShowWhole(Texture texture, string path)
    {
        SetSprite(new Sprite(texture, new Rect(Vector2.Zero, texture.Size), pivot: Vector2.Zero));
        onFinished.Invoke(path, "");
    }

    private void SetSprite(Sprite? sprite)
    {
        Sprite = sprite;
        if (KeepNativeSize)
            SetNativeSize();
    }

    private void UnLoad()
    {
        if (m_atlas is not null || m_textureSingle is not null || m_textureUrl is not null)
            Sprite = null;
        if (m_handle is { IsValid: true })
            GameApp.Resources.Release(m_handle);
        if (m_handleSingle is { IsValid: true })
            GameApp.Resources.Release(m_handleSingle);
        m_textureUrl?.Destroy();
        m_handleUrl?.Stop();

        (m_atlas, m_handle) = (null, null);
        (m_textureSingle, m_handleSingle) = (null, null);
        (m_textureUrl, m_handleUrl) = (null, null);
        m_atlasPath = m_spriteName = m_pathSingle = m_pathUrl = "";
    }

    /// <summary>Carries a path and a sprite name.</summary>
    public sealed class FinishedEvent : UiEvent<string, string>;
}
