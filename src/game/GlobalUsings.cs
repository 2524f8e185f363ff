global using System.Numerics;
global using Veltrana.Engine;
