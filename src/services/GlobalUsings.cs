global using Veltrana.Contracts;
global using Veltrana.Engine;
