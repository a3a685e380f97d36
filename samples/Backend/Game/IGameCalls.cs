namespace Backend.Game;

/// <summary>One topic of the game service's requests.</summary>
internal interface IGameCalls
{
    /// <summary>Adds the topic's requests with <see cref="GameService.MapCall"/>.</summary>
    void Map(GameService game);
}
