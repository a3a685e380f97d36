namespace HotFix;

/// <summary>The curves of Global/Curves.asset.</summary>
public enum CurveId
{
    /// <summary>Scale over the seconds since a pop-up opened.</summary>
    PopIn = 1,

    /// <summary>Opacity over the seconds since a toast appeared.</summary>
    ToastFade = 2,
}
