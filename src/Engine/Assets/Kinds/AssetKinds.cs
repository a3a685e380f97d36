/*
 * Picks a decoder by file extension and turns a file's bytes into a draft. Read may do this on a
 * worker; the asset store later calls the draft's Build with a resolver for the files it depends
 * on. MayGive consults the same table, so it answers without opening the file.
 */
namespace Engine;

/// <summary>What each file extension is loaded as. A file with any other extension is a <see cref="TextAsset"/>.</summary>
public static class AssetKinds
{
    private static readonly Kind s_text = new((file, _) => AssetDraft.Of(new TextAsset(file.Bytes)), typeof(TextAsset));
    private static readonly Kind s_image = new((file, _) => ImageFile.Read(file), typeof(Texture), typeof(Sprite));
    private static readonly Kind s_sound = new((file, _) => AssetDraft.Of(AudioClip.Decode(file.Bytes)), typeof(AudioClip));

    /// <summary>
    /// Static fields are initialised in textual order, so s_image and s_sound must stay above this
    /// table or its entries would hold null.
    /// </summary>
    private static readonly Dictionary<string, Kind> s_kinds = new(StringComparer.OrdinalIgnoreCase)
    {
        [".png"] = s_image,
        [".jpg"] = s_image,
        [".wav"] = s_sound,
        [".ogg"] = s_sound,
        [".material"] = new((file, _) => MaterialFile.Read(file), typeof(Material)),
        [".sprites"] = new((file, _) => AtlasFile.Read(file), typeof(SpriteAtlas), typeof(Sprite)),
        [".prefab"] = new(ReadTemplate, typeof(Entity), typeof(Behaviour)),
        [".asset"] = new(ReadTemplate, typeof(DataAsset)),
        [".scene"] = new(ReadTemplate, typeof(SceneTemplate)),
    };

    /// <summary>Decodes a file. May run on any thread, and throws if the file is broken.</summary>
    public static AssetDraft Read(AssetFile file, TemplateTypes types)
    {
        // Names are given when Build runs, since atlases, materials and templates have no objects
        // before that. The sprite of "ui/logo.png" is cut without a name and so becomes "logo".
        var draft = KindOf(file.Address).Read(file, types);
        return draft with { Build = resolve => Named(draft.Build(resolve), file.Name) };
    }

    /// <summary>Whether, going by its extension, the file can hold a <paramref name="type"/>.</summary>
    public static bool MayGive(string address, Type type) =>
        KindOf(address).Gives.Any(given => given.IsAssignableTo(type) || (given.IsAbstract && type.IsAssignableTo(given)));

    /// <summary>
    /// Expects an address without a "#" part, which would count as part of the extension.
    /// "Logo.PNG" finds ".png", while "notes.txt" falls back to text.
    /// </summary>
    private static Kind KindOf(string address) => s_kinds.GetValueOrDefault(Path.GetExtension(address), s_text);

    private static AssetDraft ReadTemplate(AssetFile file, TemplateTypes types)
    {
        var template = TemplateFile.Parse(file.Address, file.Bytes, types);
        return new AssetDraft(
            [.. template.Dependencies.Select(dependency => dependency.Address)],
            resolve => [template.Build(dependency => resolve(dependency.Address, dependency.Type))])
        {
            // The store passes back a string taken from Dependencies, so First finds a match.
            Blame = (address, problem) => template.ErrorAt(template.Dependencies.First(named => named.Address == address), problem),
        };
    }

    private static EngineObject[] Named(EngineObject[] objects, string name)
    {
        foreach (var unnamed in objects.Where(built => built.Name == ""))
            unnamed.Name = name;
        return objects;
    }

    private sealed record Kind(Func<AssetFile, TemplateTypes, AssetDraft> Read, params Type[] Gives);
}
