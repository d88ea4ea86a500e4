/*
 * Keeps named text values, one row to a name, so that setting a name again replaces its value.
 */
namespace Quorvel.Server.Storage;

internal sealed class SettingStore(Database database)
{
    public string? Find(string name) => database.One<string>("SELECT Value FROM Settings WHERE Name = @name", new { name });

    public void Set(string name, string value) =>
        database.Execute(
            "INSERT INTO Settings VALUES (@name, @value) ON CONFLICT (Name) DO UPDATE SET Value = @value", new { name, value });
}
