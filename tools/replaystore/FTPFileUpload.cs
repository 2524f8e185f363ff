/*
 * Uploads one file and logs the server's reply and the time taken. The settings are read on use,
 * so a missing variable stops only this tool, before anything is sent.
 */
using System.Net;
using System.Text;
using Veltrana.Game.Core;

namespace Veltrana.Tools;

/// <summary>Sends a file of the data folder to a file-transfer server, which three environment variables name.</summary>
static class FTPFileUpload
{
    static string FtpPath => Setting("VELTRANA_FTP_PATH");
    static string FtpUser => Setting("VELTRANA_FTP_USER");
    static string FtpPass => Setting("VELTRANA_FTP_PASS");

    public static async Task UploadFile(string fileName, string namePrefix)
    {
        var (path, start) = (Path.Combine(App.DataPath, fileName), Time.UtcNow);
        // Without a prefix the file keeps its name. With one it is named by prefix and UTC time,
        // where 09:05:07 becomes 09-05-07.
        var name = (namePrefix == "" ? Path.GetFileName(path) : $"{namePrefix} {start:u}.txt").Replace(':', '-');
        var target = new Uri($"{FtpPath.TrimEnd('/')}/replay_data/{name}");
        Log.Net($"File: {path}");
        Log.Net($"URI: {target}");
#pragma warning disable SYSLIB0014 // Nothing newer in the framework speaks this protocol.
        using var client = new WebClient { Credentials = new NetworkCredential(FtpUser, FtpPass) };
#pragma warning restore SYSLIB0014
        // The transfer starts here and is awaited below, where a failure is thrown.
        var upload = client.UploadFileTaskAsync(target, WebRequestMethods.Ftp.UploadFile, path);
        Log.Net("Uploading file");
        var reply = Encoding.UTF8.GetString(await upload);
        Log.Net($"Uploading complete: {reply}\nTime: {(Time.UtcNow - start).TotalSeconds}");
    }

    static string Setting(string variable) =>
        Environment.GetEnvironmentVariable(variable) ?? throw new DriverException($"Set {variable}.");
}
