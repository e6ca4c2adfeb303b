// Copies the game's TTFs from the @expo-google-fonts packages into assets/fonts and writes OFL.txt
// (both families' copyright lines above the one licence text they share).
import { copyFileSync, mkdirSync, readFileSync, writeFileSync } from 'node:fs';
import { createRequire } from 'node:module';
import { dirname, join } from 'node:path';
import { fileURLToPath } from 'node:url';

const here = dirname(fileURLToPath(import.meta.url));
const outDir = join(here, '..', '..', 'assets', 'fonts');
const require = createRequire(import.meta.url);
/**
 * Resolving package.json finds the package's folder wherever Node's module lookup locates it, so
 * no node_modules path is fixed here.
 */
const pkg = name => dirname(require.resolve(`@expo-google-fonts/${name}/package.json`));

const faces = [
    ['fredoka', '600SemiBold/Fredoka_600SemiBold.ttf'],
    ['fredoka', '700Bold/Fredoka_700Bold.ttf'],
    ['nunito', '400Regular/Nunito_400Regular.ttf'],
    ['nunito', '700Bold/Nunito_700Bold.ttf'],
];

mkdirSync(outDir, { recursive: true });
// Each path needs exactly one slash: the part after it becomes the flat output name, so
// `700Bold/Nunito_700Bold.ttf` lands as `Nunito_700Bold.ttf`.
for (const [family, file] of faces) copyFileSync(join(pkg(family), file), join(outDir, file.split('/')[1]));

const licences = ['fredoka', 'nunito'].map(f => readFileSync(join(pkg(f), 'LICENSE_FONT'), 'utf8').split('\n'));
const [first, ...rest] = licences;
if (licences.some(l => l.slice(1).join('\n') !== first.slice(1).join('\n'))) throw new Error('the licence texts differ');
writeFileSync(join(outDir, 'OFL.txt'), [...licences.map(l => l[0]), ...first.slice(1)].join('\n'));
console.log(`wrote ${faces.length} fonts and OFL.txt to ${outDir}`);
