using Engine;

namespace HotFix;

/// <summary>Something to look at in the exhibits: a picture on a coloured plate, both picked by a number.</summary>
public sealed class Keepsake : Behaviour
{
    public Image Plate = null!;
    public Image Icon = null!;
    public Sprite[] Icons = [];
    public Color[] Colors = [];

    public void Show(int number)
    {
        Icon.Sprite = Icons[number % Icons.Length];
        Plate.Color = Colors[number % Colors.Length];
    }
}
