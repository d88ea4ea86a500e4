namespace Quorvel.Game.Match.Session;

/// <summary>Keeps the two sides' music together: the one that is far behind jumps ahead, and the one in front never moves.</summary>
/// <param name="allowedLag">In seconds. Positions are compared in whole seconds.</param>
public sealed class MusicSync(int sampleRate, float allowedLag)
{
    private int ownSample;
    private int opponentSample;

    /// <summary>Takes a position that the relay delivered.</summary>
    /// <returns>The sample to jump to, if this side is too far behind.</returns>
    public int? Report(bool isOwn, int sample)
    {
        if (isOwn)
            ownSample = sample;
        else
            opponentSample = sample;

        var (own, opponent) = (ownSample / sampleRate, opponentSample / sampleRate);
        return own > 0 && opponent - own >= allowedLag ? opponentSample : null;
    }
}
