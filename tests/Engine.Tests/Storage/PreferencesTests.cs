using TestSupport;

namespace Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder _data = new();

    private static Preferences Store => Preferences.Current;

    public void Dispose() => _data.Dispose();

    [Fact]
    public void ValuesOutliveTheRunEachAsItsOwnKind()
    {
        using (Start())
        {
            Store.SetInt("kind", 1);
            Store.SetString("kind", "语\"\n\0😀");
            Store.SetInt("", int.MinValue);
            Store.SetFloat("third", 1f / 3);
            Store.SetFloat("odd", float.NegativeInfinity);
            Store.SetString("half a character", "😀"[..1]);
            Store.SetInt("gone", 1);
            Store.Save();
            Store.DeleteKey("gone");
        }

        using (Start())
        {
            Assert.Equal(("语\"\n\0😀", 7), (Store.GetString("kind"), Store.GetInt("kind", 7)));
            Assert.Equal(int.MinValue, Store.GetInt(""));
            Assert.Equal((1f / 3, float.NegativeInfinity), (Store.GetFloat("third"), Store.GetFloat("odd")));
            Assert.False(Store.HasKey("gone"));
            Store.DeleteAll();
        }

        using (Start())
            Assert.False(Store.HasKey("kind"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"a": {"int": 1""")]
    [InlineData("""{"a": {"int": "one"}}""")]
    [InlineData("[]")]
    public void AnUnreadableFileIsSetAsideAndReportedAndNeverOverwritten(string damaged)
    {
        _data.Write("preferences.json.unreadable-1", "from an earlier day");
        _data.Write("preferences.json", damaged);
        using var app = Start();

        Store.SetInt("b", 2);
        Assert.True(Store.Save());

        Assert.Contains("preferences.json.unreadable-2", Assert.Single(app.Log.TakeFailures()));
        Assert.Equal(["from an earlier day", damaged], Directory.GetFiles(_data.Path, "*.unreadable-*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void AFailedSaveSaysSoAndTheNextTriesAgain()
    {
        using (var app = Start())
        {
            Store.SetInt("a", 1);
            var obstacle = Directory.CreateDirectory(_data.PathOf("preferences.json"));
            Assert.False(Store.Save());
            Assert.Single(app.Log.TakeFailures());
            Assert.Empty(Directory.GetFiles(_data.Path));
            obstacle.Delete();
        }

        using (Start())
            Assert.Equal(1, Store.GetInt("a"));
    }

    private TestApp Start() => new(options => options with { DataDirectory = _data.Path });
}
