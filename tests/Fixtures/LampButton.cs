using System.Runtime.InteropServices;
using Engine;

namespace Fixtures;

/// <summary>Gives a lamp a blue texture of 4 by 4 pixels, and on a click paints its upper right quarter yellow.</summary>
public sealed class LampButton : Behaviour
{
    public Image Lamp = null!;

    private readonly Texture _texture = new(4, 4) { Smooth = false };

    private Span<Color32> Pixels => MemoryMarshal.Cast<byte, Color32>(_texture.Pixels);

    protected override void WhenCreated()
    {
        Pixels.Fill(new Color32(0, 0, 255));
        Lamp.Sprite = new Sprite(_texture);
        Entity.Get<Button>()!.Clicked.AddListener(Light);
    }

    private void Light()
    {
        // The red pixels lie outside the applied block, so they must not reach the device.
        Pixels.Fill(new Color32(255, 0, 0));
        Pixels[10] = Pixels[11] = Pixels[14] = Pixels[15] = new Color32(255, 255, 0);
        _texture.Apply(new PixelRect(2, 2, 2, 2));
    }
}
