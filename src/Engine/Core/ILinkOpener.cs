namespace Engine.Core;

/// <summary>Opens a link through the desktop (a browser or a store); the host application supplies it.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
