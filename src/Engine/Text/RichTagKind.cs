namespace Engine;

/// <summary>What a <see cref="RichTag"/> begins or ends.</summary>
internal enum RichTagKind
{
    Color,
    EndColor,
    Bold,
    EndBold,
}
