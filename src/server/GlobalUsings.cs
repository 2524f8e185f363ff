global using Microsoft.AspNetCore.Builder;
global using Microsoft.AspNetCore.Http;
global using Microsoft.Extensions.Logging;
global using Veltrana.Contracts;
global using Veltrana.Server.Accounts;
global using Veltrana.Server.Players;
global using Veltrana.Server.Scripts;
global using Veltrana.Server.Storage;
