global using System.Numerics;
global using Veltrana.Art.Golfers;
global using Veltrana.Contracts;
global using Veltrana.Engine;
global using Veltrana.Engine.Widgets;
global using Veltrana.Game.Backend;
global using Veltrana.Game.Core;
global using Veltrana.Game.Shell;
