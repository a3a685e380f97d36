using Engine;

namespace Framework.Logic.Component;

/// <summary>Writes a value into a block and gives the whole block to renderers, in place of theirs. Missing ones are passed over.</summary>
internal static class SharedBlock
{
    public static void Show(this MaterialProperties block, string name, float value, Renderer?[]? targets) =>
        block.Show(name, new Color(value, 0, 0, 0), targets);

    public static void Show(this MaterialProperties block, string name, Color value, Renderer?[]? targets)
    {
        if (targets is null)
            return;

        block.SetColor(name, value);
        foreach (var target in targets)
        {
            if (target.Exists())
                target.PropertyBlock.CopyFrom(block);
        }
    }
}
