namespace Framework.Logic.Platform;

public sealed partial class PlatformHelper
{
    public bool IsFringeByDeviceForIOS() => ParseModel("iPhone") is ( > 10, _) or (10, 3 or 6);

    public bool GetFlagShipForIOS() => IsFringeByDeviceForIOS();

    /// <summary>From 1 (low) to 3 (high); 2 for a model that is not known.</summary>
    public int GetIOSDeviceLevel() => ParseModel("iPhone") switch
    {
        ( > 12, _) => 3,
        (11 or 12, _) or (10, 3 or 6) => 2,
        not null => 1,
        null => ParseModel("iPad")?.Major switch
        {
            < 5 => 1,
            > 11 => 3,
            _ => 2,
        },
    };

    /// <summary>The numbers of a model such as "iPhone10,3"; null for a model of another family.</summary>
    private (int Major, int Minor)? ParseModel(string family)
    {
        string[] pieces = GetDeviceModel().Split(',');
        if (!pieces[0].Contains(family, StringComparison.Ordinal))
            return null;

        static int Number(string text) => int.TryParse(text, out int number) ? number : 0;
        return (Number(pieces[0].Replace(family, "")), pieces.Length > 1 ? Number(pieces[1]) : -1);
    }
}
