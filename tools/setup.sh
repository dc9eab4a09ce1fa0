# Shared by ./run and ./test; expects $root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

drawing_packages=(libfontconfig1 fonts-noto-core)
window_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libgl1 libgl1-mesa-dri libpulse0)

fail() {
    echo "$*" >&2
    exit 1
}

command -v dotnet >/dev/null || fail "Cardvale needs the .NET 10 SDK: https://dotnet.microsoft.com/download"

# Installs the Debian packages that are missing where that is allowed, and otherwise says what to install.
need_packages() {
    if ! command -v dpkg-query >/dev/null; then
        if command -v fc-list >/dev/null && [ -z "$(fc-list 'Noto Sans Thai')" ]; then
            fail "Please install the fonts Noto Sans, Noto Sans Thai, Noto Sans Symbols 2 and Noto Sans Math."
        fi
        return
    fi

    local installed package missing=() as_root=()
    installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
    for package in "$@"; do
        [[ $installed$'\n' == "installed $package"$'\n'* || $installed$'\n' == *$'\n'"installed $package"$'\n'* ]] || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    local advice="Please run: sudo apt-get install ${missing[*]}"
    if [ "$(id -u)" != 0 ]; then
        sudo -n true 2>/dev/null || fail "$advice"
        as_root=(sudo -n)
    fi
    echo "Installing ${missing[*]} ..." >&2
    "${as_root[@]}" apt-get update -qq >/dev/null || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null || fail "$advice"
}

# Publishes a project into artifacts/run/NAME unless no source is newer than the last time.
build_if_changed() {
    local project=$1 out=$root/artifacts/run/$2 log
    shift 2
    if [ -e "$out/.built" ] && [ -z "$(find "$root"/{src,tools} "$root"/Directory.* -newer "$out/.built" -print -quit)" ]; then
        return
    fi
    echo "Building ..." >&2
    mkdir -p "$out"
    touch "$out/.building"
    log=$(dotnet publish "$root/$project" -c Release -o "$out" --artifacts-path "$out-build" -v q "$@" 2>&1) || fail "$log"
    mv "$out/.building" "$out/.built"
}
