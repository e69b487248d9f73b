/*
 * Creates the backend from the command-line arguments and runs it.
 */
using BridalStudio.Backend;

await using var app = await BackendApp.CreateAsync(args);
await app.RunAsync();
