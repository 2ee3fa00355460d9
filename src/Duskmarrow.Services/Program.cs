/*
 * Loads the settings, builds the server from them, prints its address and blocks while it serves.
 */
using Duskmarrow.Services;

// dotnet run --project src/Duskmarrow.Services [-- --config FILE]
var path = ServiceConfig.PathFrom(args);
var config = ServiceConfig.Load(path);
var app = VersionServer.Build(config);
Console.WriteLine($"Duskmarrow services on {config.url} ({(File.Exists(path) ? path : "built-in settings")})");
app.Run();
