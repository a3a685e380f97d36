/*
 * Resolves the published player's and site's paths through Repository.PathOf, under
 * artifacts/publish.
 */
namespace TestSupport;

/// <summary>What <c>./publish</c> writes.</summary>
public static class Published
{
    public static string Player => Repository.PathOf("artifacts/publish/player/Player");

    public static string Site => Repository.PathOf("artifacts/publish/site");
}
