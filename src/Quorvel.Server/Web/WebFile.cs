using System.Text;

namespace Quorvel.Server.Web;

/// <summary>The answer to a GET: a file on disk, or a text made on the spot.</summary>
public sealed record WebFile(string ContentType, string? Path = null, string Text = "")
{
    public byte[] ReadAllBytes() => Path != null ? File.ReadAllBytes(Path) : Encoding.UTF8.GetBytes(Text);
}
