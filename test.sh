#!/usr/bin/env bash
# Builds everything and runs the tests. Arguments go to the runner, as in: ./test.sh --filter-class '*MemoryTests'
# Without them every test class runs in a process of its own, several at once (JOYLOFT_TEST_JOBS, by default half the cores), the
# slowest of the last run first. Each class leaves its log and results in artifacts/test-results.
# JOYLOFT_BUILT=1 says that the build has just been made, as .ci/run does before it runs these beside the download's check.
set -euo pipefail
cd "$(dirname "$0")"
source tools/packages.sh

need_tools
need_packages "${WINDOW_PACKAGES[@]}" "${NO_DISPLAY_PACKAGES[@]}"
[ "${JOYLOFT_BUILT:-}" = 1 ] || dotnet build --configuration Release --verbosity quiet
[ $# = 0 ] || exec dotnet test --configuration Release --no-build "$@"

# One process holds one run of the app, so the classes share the cores as processes of their own.
runner=artifacts/bin/Joyloft.Tests/release/Joyloft.Tests
results=artifacts/test-results
durations=artifacts/test-durations.txt
jobs=${JOYLOFT_TEST_JOBS:-$(( ($(nproc) + 1) / 2 ))}
rm -rf "$results"
mkdir -p "$results"

run_class() {
  local code=0
  "$runner" -class "$1" -noLogo -noColor -reporter quiet -result-xml "$results/$1.xml" >"$results/$1.log" 2>&1 || code=$?
  echo "$code" >"$results/$1.code"
}

# Those that took longest last time start first, and new ones before all, as nothing yet says that they are quick; on a fresh
# clone, where nothing is known, the whole app's runs and those in a real window start first, as they take minutes.
slowest_first() {
  awk -v past="$durations" '
    BEGIN { while ((getline line < past) > 0) { split(line, field, " "); took[field[2]] = field[1] } }
    { print ($1 in took ? took[$1] : $1 ~ /[.]EndToEnd[.]|WindowTests$/ ? 2e9 : 1e9), $1 }' | sort -s -g -r -k1,1 | cut -d' ' -f2
}

mapfile -t classes < <("$runner" -list classes -noLogo -noColor | grep . | slowest_first)
[ ${#classes[@]} -gt 0 ] || { echo "The tests could not be listed." >&2; exit 1; }
for class in "${classes[@]}"; do
  while [ "$(jobs -rp | wc -l)" -ge "$jobs" ]; do wait -n || true; done
  run_class "$class" &
done
wait

# A class whose process died in native code leaves no results, and counts as failed.
status=0 total=0 failed=0 skipped=0
: >"$durations"
count() { sed -n "s/.* $1=\"\([^\"]*\)\".*/\1/p" <<<"$summary"; }
for class in "${classes[@]}"; do
  code=$(cat "$results/$class.code")
  summary=$(grep -o '<assembly [^>]*>' "$results/$class.xml" 2>/dev/null || true)
  if [ "$code" != 0 ] || [ -z "$summary" ]; then
    status=1
    echo "$class failed, with exit code $code:"
    cat "$results/$class.log"
  fi
  if [ -z "$summary" ]; then
    failed=$((failed + 1))
    continue
  fi
  total=$((total + $(count total))) failed=$((failed + $(count failed) + $(count errors))) skipped=$((skipped + $(count skipped)))
  echo "$(count time) $class" >>"$durations"
done

# awk reads the whole list, as a reader that stops early would end the script with a broken pipe.
echo "Slowest classes, in seconds:"
sort -g -r "$durations" | awk 'NR <= 8 { printf "  %7.1f  %s\n", $1, $2 }'
echo "Test run summary, ${#classes[@]} classes in $jobs processes at once:"
echo "  total: $total"
echo "  failed: $failed"
echo "  succeeded: $((total - failed - skipped))"
echo "  skipped: $skipped"
exit "$status"
