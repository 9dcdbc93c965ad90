using System.Collections;

namespace IsleAngler.Game.Voyage.Streaming;

/// <summary>
/// What stands on a chunk once its terrain exists (fish, quest givers, features, scenery). The
/// chunk runs each part as a routine of its own, from the end of the frame it was made in.
/// </summary>
public interface IVoyageChunkContent
{
    IEnumerator GenerateFish(VoyageChunk chunk);
    IEnumerator GenerateNPCs(VoyageChunk chunk);
    IEnumerator GenerateDetails(VoyageChunk chunk);

    /// <summary>Takes the chunk's fish out of the fishing registry just before the chunk is destroyed.</summary>
    void DeregisterSpawnedFish(VoyageChunk chunk);
}
