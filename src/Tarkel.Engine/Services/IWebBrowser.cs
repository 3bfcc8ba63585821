namespace Tarkel.Engine.Services;

/// <summary>Opens a web page in the user's browser.</summary>
public interface IWebBrowser
{
    void Open(string url);
}
