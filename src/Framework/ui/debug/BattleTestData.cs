using Engine;

/// <summary>Line-ups for a battle test scene.</summary>
public class BattleTestData : DataAsset
{
    public List<Data> BattleDatas = [];

    /// <summary>One line-up.</summary>
    public class Data
    {
        public string Note = "";
        public List<int> IDs = [];
    }
}
