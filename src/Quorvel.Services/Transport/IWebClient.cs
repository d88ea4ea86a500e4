namespace Quorvel.Services.Transport;

/// <summary>Plain downloads.</summary>
public interface IWebClient
{
    /// <summary>The server's root. Below it are "content/" with the bundles, "pages/" and "country/self".</summary>
    Uri Root { get; }

    /// <summary>Starts to fetch an absolute address, or one relative to <see cref="Root"/> such as "/pages/terms.en".</summary>
    IExchange Get(string address);
}
