namespace Groundworks.Engine.Platform;

/// <summary>What opens a web page on this machine (the desktop's opener program).</summary>
public interface IUrlLauncher
{
    /// <summary>Opens an address that has passed <see cref="UrlFilter"/>; false, after saying why in the log, if it could not.</summary>
    bool Launch(string address);
}
