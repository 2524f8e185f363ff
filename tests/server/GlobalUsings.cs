global using Veltrana.Contracts;
global using Veltrana.Engine;
global using Veltrana.Server.Accounts;
global using Veltrana.Server.Scripts;
global using Veltrana.Services;
