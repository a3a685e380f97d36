// Makes the pictures and the sounds of the shell, the lobby and the guide's example. The results are committed; after a change
// here, run `dotnet run --project tools/Artist` at the root of the repository.
// The music needs oggenc (Debian: vorbis-tools).
using Artist;

const string Shell = "content/Art";
const string Lobby = "samples/Lobby/Content/Assets/_Resources";
const string Example = "docs/example/Content/Assets/_Resources";

if (!File.Exists("Zorvo.slnx"))
{
    Console.Error.WriteLine("Run this at the root of the repository.");
    return 1;
}

Landscape.Draw(1080, 1920, Landscape.Dusk, seed: 4).Save($"{Shell}/Background.jpg");
Logo.Draw().Save($"{Shell}/Logo.png");
SpriteSheet.Save($"{Shell}/Skin", Skin.Draw());
Click.Compose().SaveWav("content/Assets/_Resources/Sound/UI/Button_Click_Common.wav");

SpriteSheet.Save($"{Lobby}/Art/Icons", [.. Emblems.Draw(), .. Glyphs.Draw()]);
SpriteSheet.Save($"{Lobby}/Art/Effects/Decorations", Effects.Decorations());
Effects.Dot().Save($"{Lobby}/Art/Effects/Dot.png");
Effects.Sparkle().Save($"{Lobby}/Art/Effects/Sparkle.png");
Effects.Streak().Save($"{Lobby}/Art/Effects/Streak.png");
Effects.Coins().Save($"{Lobby}/Art/Effects/Coins.png");
Island.Draw().Save($"{Lobby}/Art/Island.png");
Landscape.Draw(960, 420, Landscape.Dawn, seed: 2).Save($"{Lobby}/Art/BannerDawn.jpg");
Landscape.Draw(960, 420, Landscape.Lagoon, seed: 9).Save($"{Lobby}/Art/BannerLagoon.jpg");
Landscape.Draw(960, 420, Landscape.Dusk, seed: 6).Save($"{Lobby}/Art/BannerDusk.jpg");
SpriteSheet.Save($"{Lobby}/Characters/Fox", Fox.Draw());
SpriteSheet.Save($"{Lobby}/Characters/Props", Props.Draw());
Props.Water().Save($"{Lobby}/Characters/Water.png");
Props.Beam().Save($"{Lobby}/Characters/Beam.png");
Target.Draw().Save($"{Example}/Art/Target.png");
Target.Hit().SaveWav($"{Example}/Sound/Hit.wav");
Music.Compose().SaveOgg($"{Lobby}/Music/Lobby.ogg");
return 0;
