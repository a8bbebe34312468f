using Velmora.Matches;

// A stand-in for the game's web API, for playing and testing on this machine only.
var options = MatchServerOptions.Parse(args);
await using var app = MatchHost.Build(new MatchServer(options, TimeProvider.System), options.Port);
Console.WriteLine($"Maç sunucusu http://127.0.0.1:{options.Port} adresinde.");
await app.RunAsync();
