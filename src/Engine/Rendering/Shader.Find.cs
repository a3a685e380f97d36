namespace Engine;

public sealed partial class Shader
{
    /// <summary>The shader in the content file "shaders/NAME.glsl", or null without one. The world owns it and reads it once.</summary>
    public static Shader? Find(string name) => World.Current.Service<Library>().Find(name);

    private sealed class Library : IDisposable
    {
        private readonly Dictionary<string, Shader> _found = [];
        private readonly string _folder = Path.GetFullPath("shaders/", Path.GetFullPath(World.Current.Options.ContentDirectory));

        public Shader? Find(string name)
        {
            if (_found.TryGetValue(name, out var shader) && shader.Exists())
                return shader;

            // Downloaded templates name shaders, so a name must not lead out of the folder.
            string path = Path.Combine(_folder, $"{name}.glsl");
            if (!File.Exists(path) || !Path.GetFullPath(path).StartsWith(_folder, StringComparison.Ordinal))
                return null;

            return _found[name] = ShaderFile.Parse(name, File.ReadAllText(path));
        }

        public void Dispose()
        {
            foreach (var shader in _found.Values)
                shader.DestroyNow();
        }
    }
}
