namespace Engine;

/// <summary>How a <see cref="Camera"/> maps the world to the screen.</summary>
public enum Projection
{
    /// <summary>The UI camera's: world x and y are screen units, wherever the camera stands.</summary>
    Screen,
    Orthographic,
    Perspective,
}
