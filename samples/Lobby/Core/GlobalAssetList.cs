using Engine;
using Framework.GlobalManager;

namespace HotFix;

/// <summary>Names the assets that are needed at a moment's notice, and so are loaded at the start.</summary>
public sealed class GlobalAssetList : DataAsset
{
    public CurveScriptable? Curves;
    public Dictionary<string, Entity> Templates = [];
}
