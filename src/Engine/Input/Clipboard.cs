namespace Engine;

/// <summary>Text that was cut or copied. This one stays inside the world; a host with a window provides the system's.</summary>
public class Clipboard
{
    public static Clipboard Current => World.Current.Service<Clipboard>();

    /// <summary>Empty when it holds no text.</summary>
    public virtual string Text { get; set; } = "";
}
