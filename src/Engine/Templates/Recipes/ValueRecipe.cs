namespace Engine;

/// <summary>Makes a value that a file describes. An object's members are laid over <paramref name="current"/>.</summary>
internal delegate object? ValueRecipe(object? current, BuildContext build);
