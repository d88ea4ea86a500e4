/*
 * Member names, spelled exactly, key BundleUrls' address tables and replace "$(Platform)" in
 * paths.
 */
namespace Quorvel.Game.Frame.Content;

public enum BuildPlatform
{
    WebPlayer,
    Standalones,
    IOS,
    Android,
    WP8,
    WebGL,
    WinStoreApp,
}
