using ForgeArena.Desktop.CommandLine;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Platform.Audio;

namespace ForgeArena.Desktop.Audio;

/// <summary>Writes every sound of the game and both music loops as WAV files, named as the run report names them.</summary>
internal static class SoundExport
{
    public static int Run(string folder, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var clip in GameSounds.Catalogue.Clips)
            {
                var path = Path.Combine(folder, clip.Name + ".wav");
                File.WriteAllBytes(path, WaveFile.Encode(clip));
                stdout.WriteLine($"{path}  {clip.Seconds:0.00} s");
            }
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"forge-arena: could not write the sounds to '{folder}': {e.Message}".ReplaceLineEndings(" "));
            return ExitCodes.Failed;
        }
    }
}
