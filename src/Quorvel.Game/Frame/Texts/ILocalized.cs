namespace Quorvel.Game.Frame.Texts;

/// <summary>A component that is told when the language changes.</summary>
public interface ILocalized
{
    void OnLocalize();
}
