using CardHall.Client.Shell;
using CardHall.Engine.Bundles;
using CardHall.Engine.Bundles.Formats;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Resources.Updating;

public sealed partial class Updater
{
    private const string Pack = PackedFile.PackName;

    // The player is never shown the error itself: it names the folder, and is of no use to mend the fault.
    private const string SaveError = "The files could not be saved. Please free some storage space and retry.";

    private const string BuiltInListName = VersionList.FileName + ".tmp";
    private const string CopiedListName = VersionList.FileName + ".copied";

    /// <summary>The server's list, as last fetched.</summary>
    private string SavedList => _savePath + VersionList.FileName;

    /// <summary>The list that this app ships.</summary>
    private string BuiltInList => _savePath + BuiltInListName;

    /// <summary>The list of the app whose content was last copied.</summary>
    private string CopiedList => _savePath + CopiedListName;

    // Each step looks at _step only when its turn comes.
    private IEnumerable<Wait> Checking()
    {
        if (!Attempt(PrepareFolder))
            yield break;

        (Step Step, Func<IEnumerable<Wait>> Take)[] steps =
            [(Step.Copy, RequestCopy), (Step.Coping, UpdateCopy), (Step.Versions, RequestVersions)];
        foreach (var wait in steps.Where(step => step.Step == _step).SelectMany(step => step.Take()))
            yield return wait;

        if (_step == Step.Prepared)
            OfferDownload();
    }

    private void PrepareFolder()
    {
        Directory.CreateDirectory(_savePath);
        if (_step != Step.Wait)
            return;

        // Nothing of this check writes yet, but another start in the same folder may.
        RemoveAll(AtomicFile.IsDraft);
        (_step, enableVFS) = (Step.Copy, true);
    }

    /// <summary>Deletes the leftovers of that kind in every folder of the update, if nobody writes them any more.</summary>
    private void RemoveAll(Func<string, bool> isLeftover) =>
        Leftovers.Remove(_savePath, SearchOption.AllDirectories, isLeftover, Clock.Provider);

    private VersionStore NewStore() => new(_savePath, BuiltInListName, CopiedListName);

    private IEnumerable<Wait> RequestCopy()
    {
        using var request = WebRequest.GetLocal(GetBasePath() + VersionList.FileName, BuiltInList);
        yield return request.Completion;
        if (IsSaved(request))
            Attempt(() => _step = request.Error is null && NeedsCopy() ? Step.Coping : Step.Versions);
    }

    private bool NeedsCopy()
    {
        var builtIn = VersionStore.ReadVersion(BuiltInList);
        if (VersionStore.ReadVersion(SavedList) < builtIn)
        {
            // On a first start this is the usual case.
            Log.Warning("The local stream directory version is higher than the network directory version");
            return true;
        }

        // A build may ship other content under the same number. Neither that nor a lost pack is worth a download.
        return builtIn >= 0 && !(File.Exists(CopiedList) && HaveSameBytes(CopiedList, BuiltInList) && _store.LoadPack());
    }

    private static bool HaveSameBytes(string path, string other) =>
        File.ReadAllBytes(path).SequenceEqual(File.ReadAllBytes(other));

    private IEnumerable<Wait> UpdateCopy()
    {
        IReadOnlyList<FileEntry> files = [];
        if (!Attempt(() => files = _store.LoadVersions(BuiltInList, update: false)))
            yield break;

        var (packed, copiedAll) = (files is [{ name: Pack }, ..], true);
        foreach (var (index, file) in files.Take(packed ? 1 : files.Count).Index())
        {
            using var request = WebRequest.GetLocal(GetBasePath() + file.name, _savePath + file.name);
            while (!request.IsDone)
            {
                if (packed)
                    Report("Copying files", request.Progress);
                yield return Wait.Frame;
            }

            if (!packed)
                Report($"Copying files：{index}/{files.Count}", (float)index / files.Count);
            if (!IsSaved(request))
                yield break;
            if (request.Error is not null)
                Log.Error($"The built-in file \"{file.name}\" could not be copied: {request.Error}");
            copiedAll &= request.Error is null;
        }

        if (!copiedAll)
            _store = NewStore();
        if (!copiedAll || Attempt(() => AtomicFile.Write(CopiedList, File.ReadAllBytes(BuiltInList))))
            _step = Step.Versions;
    }

    private IEnumerable<Wait> RequestVersions()
    {
        OnMessage("Get Version...");
        if (!App.IsNetworkReachable)
        {
            OfferRetry("Please make sure the phone is connected to the Internet");
            yield break;
        }

        var address = GetDownloadURL(VersionList.FileName);
        using var request = WebRequest.Get(address, SavedList);
        yield return request.Completion;
        if (!IsSaved(request))
            yield break;

        if (request.Error is not null)
        {
            Log.Error($"获取版本更新地址:: {address}");
            OfferRetry($"Get Server Version Error：{request.Error}");
        }
        else if (VersionStore.ReadVersion(SavedList) < VersionStore.ReadVersion(BuiltInList))
        {
            OnComplete();
        }
        else if (Attempt(PrepareDownloads) && _versions.Count == 0)
        {
            OnComplete();
        }
    }

    private void PrepareDownloads()
    {
        _downloader.Clear();
        _versions = _store.LoadVersions(SavedList, update: true);
        if (_versions.Count == 0)
            return;

        foreach (var entry in _store.LoadPack() ? _versions.Skip(1).Where(_store.IsNew) : _versions.Take(1))
            AddDownload(entry);
        _step = Step.Prepared;
    }

    private void OfferDownload()
    {
        OnMessage("Check Version...");
        if (_downloader.Size <= 0)
        {
            OnComplete();
            return;
        }

        AskOrQuit("Tip", $"New Assets，need download {SizeText.Of(_downloader.Size)}", "Download", () =>
        {
            _step = Step.Download;
            GameData._isTwiceUpdate |= GameData._isFirstUpdate;
            _downloader.Start();
        });
    }

    private void OfferRetry(string text) => AskOrQuit("Tip", text, "Retry", StartUpdate);

    /// <summary>
    /// Offers the retry that can mend a fault of the version files. Only room on the device, or leave to write, mends a refused
    /// write, and then the work is tried again as it stood. Any other fault lies in the server's list, such as a name that
    /// wants a folder where a file is, and the check starts again with the list fetched anew.
    /// </summary>
    private void OfferFileRetry(Exception error, Action retry)
    {
        if (FileFault.IsRefusedWrite(error))
        {
            Log.Error($"The update folder refused a file: {error.Message}");
            AskOrQuit("Tip", SaveError, "Retry", retry);
            return;
        }

        Log.Error($"The version files could not be read or written: {error.Message}");
        if (_step == Step.Download)
            _step = Step.Versions;
        OfferRetry("Version file load error");
    }

    /// <returns>Whether the disk took the request's file, if it has one. If not, the player may retry.</returns>
    private bool IsSaved(WebRequest request)
    {
        if (request.SaveFault is { } error)
            OfferFileRetry(error, StartUpdate);
        return request.SaveFault is null;
    }

    /// <summary>Does work on the version files. If it fails, the player may try the current step again.</summary>
    private bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error)
        {
            OfferFileRetry(error, StartUpdate);
            return false;
        }
    }

    private void Report(string message, float progress)
    {
        OnMessage(message);
        OnProgress(progress);
    }
}
