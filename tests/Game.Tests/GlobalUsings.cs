// The game's own usings come from src/Game/GlobalUsings.cs (linked in the project file).
global using Xunit;
