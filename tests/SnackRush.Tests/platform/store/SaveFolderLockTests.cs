/*
 * Checks that a save folder admits one open FileStore at a time, within one process and across
 * two. Each test lets one holder save into a folder, expects a second constructor call to throw
 * SaveFolderInUseException, then ends the holder by disposing or killing it. The folder is then
 * opened again, and must yield the holder's values without logging a line.
 */
namespace SnackRush.Tests.Platform.Store;

public sealed class SaveFolderLockTests
{
    [Fact]
    public void A_second_store_on_a_folder_in_use_is_refused_and_the_first_saves_on_untouched()
    {
        using var folder = new TempFolder();
        var log = new LogLines();
        using (var first = new FileStore(folder.Path, FileStoreWrites.Background, log.Add))
        {
            first.SetInt("coins", 1);
            Assert.True(first.FlushAndWait());
            // A crash's leftover would be swept by the owner's next opening, never by a second copy.
            File.WriteAllText(folder.Main + ".tmp-0000abcd", "in flight");

            var refused = Assert.Throws<SaveFolderInUseException>(() => new FileStore(folder.Path, FileStoreWrites.Synchronous, log.Add));
            Assert.Equal($"another copy of the game is already running with the save folder {folder.Path}; close it first", refused.Message);
            Assert.True(File.Exists(folder.Main + ".tmp-0000abcd"));

            // Nineteen more flushed saves show that the refused open neither took the folder over
            // nor disturbed its owner; the last value, 20, is what the reopened store must read.
            for (var coins = 2; coins <= 20; coins++)
            {
                first.SetInt("coins", coins);
                Assert.True(first.FlushAndWait());
            }
        }

        // Disposing lets the folder go.
        using var reopened = new FileStore(folder.Path, FileStoreWrites.Synchronous, log.Add);
        Assert.Equal(20, reopened.GetInt("coins"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public async Task A_game_running_in_another_process_keeps_its_folder_until_it_dies()
    {
        using var folder = new TempFolder();
        using var child = StoreChild.Start("saves", folder.Path);
        // Reading the error stream from the start keeps the child from blocking on a full pipe,
        // and gives the failure message below its text.
        var errors = child.StandardError.ReadToEndAsync();
        try
        {
            // The child saves without pause; wait until it has saved a few times.
            string? line;
            do
            {
                // The 30 seconds apply to each line, not to the whole wait; null means the child
                // closed its output.
                line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            }
            while (line is not null && line != "acked 5");

            if (line is null)
            {
                Assert.Fail($"the child stopped: {await errors}");
            }

            Assert.Throws<SaveFolderInUseException>(() => new FileStore(folder.Path, FileStoreWrites.Synchronous, new LogLines().Add));
        }
        finally
        {
            child.Kill();
            await child.WaitForExitAsync();
        }

        // The system drops the lock with the process, however it ended.
        var log = new LogLines();
        using var after = new FileStore(folder.Path, FileStoreWrites.Synchronous, log.Add);
        // Only a lower bound holds, since the child goes on saving between printing its fifth
        // acknowledgement and the kill.
        Assert.True(after.GetInt("counter") >= 5);
        Assert.Empty(log.Lines);
    }
}
