using System.Numerics;

namespace Engine;

/// <summary>
/// What the window shows: the draw commands last drawn into it and the state of all that they named. A host asks it whether a
/// frame's commands would draw other pixels, and draws only those; the window keeps its last picture meanwhile.
/// </summary>
/// <remarks>
/// A change shows as a different command (a mesh, a matrix, a clip, another texture) or as a new version of what a command names:
/// a mesh applied, a texture's pixels applied or its size or sampling changed, a material's or its shader's values set. What the
/// window itself loses (exposed, resized, restored) the host tells with <see cref="Forget"/>.
/// </remarks>
public sealed class ShownFrame
{
    private Shown[] _shown = [];
    private int _count;
    private (int Width, int Height) _surface;
    private bool _isKnown;

    /// <summary>
    /// Whether <paramref name="commands"/> on a surface of <paramref name="surface"/> pixels differ from what was last shown; if
    /// they do, they are remembered as shown.
    /// </summary>
    public bool Changed(ReadOnlySpan<DrawCommand> commands, (int Width, int Height) surface)
    {
        if (_isKnown && surface == _surface && commands.Length == _count && Matches(commands))
            return false;

        Remember(commands, surface);
        return true;
    }

    /// <summary>Has the next frame drawn whatever it holds, and lets go of the assets that the last one named.</summary>
    public void Forget()
    {
        Array.Clear(_shown, 0, _count);
        _count = 0;
        _isKnown = false;
    }

    private bool Matches(ReadOnlySpan<DrawCommand> commands)
    {
        for (int i = 0; i < commands.Length; i++)
        {
            if (!_shown[i].Equals(new Shown(commands[i])))
                return false;
        }

        return true;
    }

    private void Remember(ReadOnlySpan<DrawCommand> commands, (int Width, int Height) surface)
    {
        if (_shown.Length < commands.Length)
            _shown = new Shown[Math.Max(commands.Length, _shown.Length * 2)];
        else
            Array.Clear(_shown, commands.Length, Math.Max(0, _count - commands.Length));
        for (int i = 0; i < commands.Length; i++)
            _shown[i] = new Shown(commands[i]);
        _count = commands.Length;
        _surface = surface;
        _isKnown = true;
    }

    /// <summary>One command as drawn, with the versions of the assets it named.</summary>
    private readonly struct Shown : IEquatable<Shown>
    {
        private readonly Mesh _mesh;
        private readonly Material? _material;
        private readonly MaterialProperties? _overrides;
        private readonly Texture? _texture;
        private readonly Texture? _mainTexture;
        private readonly Matrix4x4 _model;
        private readonly Matrix4x4 _viewProjection;
        private readonly Rect? _clip;
        private readonly int _firstIndex;
        private readonly int _indexCount;
        private readonly int _meshVersion;
        private readonly int _materialVersion;
        private readonly int _overridesVersion;
        private readonly int _textureVersion;
        private readonly int _mainTextureVersion;
        private readonly StencilUse _stencil;
        private readonly byte _stencilDepth;
        private readonly bool _meshExists;
        private readonly bool _materialExists;

        public Shown(in DrawCommand command)
        {
            _mesh = command.Mesh;
            _meshExists = command.Mesh.Exists();
            _meshVersion = command.Mesh.Version;
            _firstIndex = command.FirstIndex;
            _indexCount = command.IndexCount;
            _model = command.Model;
            _viewProjection = command.ViewProjection;
            _material = command.Material;
            _materialVersion = command.Material?.Version ?? 0;
            _materialExists = command.Material.Exists();
            _overrides = command.Overrides;
            _overridesVersion = command.Overrides?.Version ?? 0;
            _texture = command.Texture;
            _textureVersion = command.Texture?.Version ?? 0;
            _mainTexture = command.Material?.MainTexture;
            _mainTextureVersion = _mainTexture?.Version ?? 0;
            _clip = command.Clip;
            _stencil = command.Stencil;
            _stencilDepth = command.StencilDepth;
        }

        public bool Equals(Shown other) =>
            ReferenceEquals(_mesh, other._mesh) && _meshVersion == other._meshVersion && _meshExists == other._meshExists &&
            _firstIndex == other._firstIndex && _indexCount == other._indexCount &&
            ReferenceEquals(_material, other._material) && _materialVersion == other._materialVersion &&
            _materialExists == other._materialExists &&
            ReferenceEquals(_overrides, other._overrides) && _overridesVersion == other._overridesVersion &&
            ReferenceEquals(_texture, other._texture) && _textureVersion == other._textureVersion &&
            ReferenceEquals(_mainTexture, other._mainTexture) && _mainTextureVersion == other._mainTextureVersion &&
            _stencil == other._stencil && _stencilDepth == other._stencilDepth && _clip == other._clip &&
            _model == other._model && _viewProjection == other._viewProjection;

        public override bool Equals(object? other) => other is Shown shown && Equals(shown);

        public override int GetHashCode() => HashCode.Combine(_mesh, _meshVersion, _model);
    }
}
