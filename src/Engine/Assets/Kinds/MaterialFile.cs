/*
 * Checks the layout and resolves the texture's address while decoding, but leaves the shader
 * lookup, the texture and the values to Build.
 */
namespace Engine;

/// <summary>Reads a material: a shader's name, the address of a texture and values for the shader. All may be left out.</summary>
internal static class MaterialFile
{
    public static AssetDraft Read(AssetFile file)
    {
        var settings = SettingsObject.Parse(file.Bytes).Allowing("shader", "texture", "values");
        string? shader = settings.Text("shader");
        // In "mats/wood.material", "../tex/oak.png" becomes "tex/oak.png".
        string? texture = settings.Text("texture") is { } written ? AssetAddress.Resolve(written, file.Address) : null;
        var values = settings.Object("values");
        return new AssetDraft(texture is null ? [] : [texture], resolve =>
        {
            var material = new Material(shader is null ? null : Shader.Find(shader) ?? throw Missing("shader", shader))
            {
                MainTexture = texture is null ? null : (Texture?)resolve(texture, typeof(Texture)) ?? throw Missing("texture", texture),
            };
            // The names come from the same object, so Numbers cannot return null here. A value of
            // 2 is set as (2, 0, 0, 0).
            foreach (string name in values.Names)
                material.Properties.SetVector(name, values.Numbers(name, null)!.Value);
            return [material];
        });
    }

    private static InvalidDataException Missing(string kind, string name) => new($"there is no {kind} \"{name}\".");
}
