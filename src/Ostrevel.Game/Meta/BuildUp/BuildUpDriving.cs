namespace Ostrevel.Game.KZBuildUp;

/// <summary>Builds in a world with no window as a player would; for tests and tools.</summary>
public static class BuildUpDriving
{
    extension(WorldDriver driver)
    {
        /// <summary>Presses an offered object's badge, and waits until its icon can be dragged.</summary>
        public BuildButtonEvent OpenBuildButton(int objectIndex)
        {
            var button = BuildUpManager.Instance.OfferedButtons.Single(offered => offered.objectIndex == objectIndex);
            driver.Tap(button.ObjStep1);
            driver.RunUntil(() => driver.CanReach(button.ObjDragIcon));
            return button;
        }

        public void DropIcon(BuildButtonEvent button) => driver.Drag(button.ObjDragIcon.ScreenPosition, button.ObjTarget.ScreenPosition);

        /// <summary>Builds an offered object in a variant. A dialog that follows is left open.</summary>
        public void Build(int objectIndex, int variant = 1)
        {
            driver.DropIcon(driver.OpenBuildButton(objectIndex));
            if (objectIndex != BuildUpManager.CleanUp)
                driver.ApplyVariant(variant);
            driver.RunUntil(() => !Input.IsBlocked);
        }

        public void ApplyVariant(int variant)
        {
            driver.Tap($"Variant {variant}");
            driver.Tap("Apply");
        }

        public T AwaitPopup<T>()
            where T : Popup
        {
            driver.RunUntil(() => PopupManager.Instance.CurrentPopup is T, what: $"{typeof(T).Name} is open");
            return (T)PopupManager.Instance.CurrentPopup!;
        }

        /// <summary>Waits for a dialog, skips it, and tells which it was.</summary>
        public int SkipDialog()
        {
            var dialog = driver.AwaitPopup<PopupDialog>();
            driver.Tap("Skip");
            driver.RunUntil(() => !dialog.Exists());
            return dialog.currentDialogData.object_idx;
        }
    }
}
