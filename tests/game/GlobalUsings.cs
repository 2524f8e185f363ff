global using Veltrana.Contracts;
global using Veltrana.Game.Core;
