/*
 * Reads the packaged sound track table and turns each record into a new SoundTrackData, in table
 * order. Nothing is cached, so a further call loads and parses the table again;
 * CommonManager.LoadSoundTracks calls it only while its own song list is empty.
 */
using Quorvel.Engine.Bundles;
using Quorvel.Game.Backend.TableFramework;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Frame.Data;

/// <summary>The song list that ships with the game, for the download and for offline practice. It names no rankings.</summary>
internal static class PackagedSoundTracks
{
    public static List<SoundTrackData> Read()
    {
        // A missing asset, or one without text, gives the reader empty text instead of a null.
        var table = new TxtReader(GameHost.Current.Packaged.Load<TextAsset>("Table/QV_Sound_Track")?.Text ?? "");
        var tracks = new List<SoundTrackData>();
        while (table.ReadNextRecord())
        {
            // Columns are looked up by name, so renaming one in the table means changing its
            // string here too.
            tracks.Add(new SoundTrackData
            {
                UID = table.Get("UID", 0),
                Group_ID = table.Get("Group_ID", 0),
                Category_ID = table.Get("Category_ID", 0),
                Language_Category = table.GetString("Language_Category"),
                Language_Soundtrack = table.GetString("Language_Soundtrack"),
                Cover_Image_File_Name = table.GetString("Cover_Image_File_Name"),
                Song_File_Name = table.GetString("Song_File_Name"),
                Language_Singer = table.GetString("Language_Singer"),
                Language_Lyricist = table.GetString("Language_Lyricist"),
                Language_Composer = table.GetString("Language_Composer"),
                BPM = table.Get("BPM", 0),
                TIME = table.Get("TIME", 0),
                Album_Image = table.GetString("Album_Image"),
                Language_Place = table.GetString("Language_Place"),
            });
        }

        return tracks;
    }
}
