namespace Quorvel.Services.StandIns;

/// <summary>What the stand-ins ask of the operating system. Each returns whether the system could do it.</summary>
public interface IDesktop
{
    bool Open(Uri address);

    bool Notify(string title, string text);
}
