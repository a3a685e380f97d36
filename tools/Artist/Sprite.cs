namespace Artist;

/// <summary>A named picture for a sheet, with the rims that a sliced image does not stretch.</summary>
internal sealed record Sprite(string Name, Picture Picture, int BorderAcross = 0, int BorderUpright = 0);
