using Xunit;

namespace Game.Tests.Online;

/// <summary>The loopback-server tests run one at a time: each blocks a thread between frames while its sockets work.</summary>
[CollectionDefinition(Name)]
public sealed class LoopbackCollection
{
    public const string Name = "Loopback game server";
}
