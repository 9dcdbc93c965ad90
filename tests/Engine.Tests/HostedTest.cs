using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Tests;

/// <summary>Base of tests that run on a fresh headless world.</summary>
public abstract class HostedTest : IDisposable
{
    protected readonly HeadlessHost _host = new();

    public virtual void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }
}
