namespace Engine;

/// <summary>Makes a value that a file describes. <paramref name="current"/> is what an object's members are laid over, if anything.</summary>
internal delegate object? ValueRecipe(object? current, BuildContext build);
