// The people who have a card and no story.
import { ferry, observatory } from '../draw/buildings.mjs';
import { bricks } from '../draw/indoors.mjs';
import { birds, city, clouds, ground, hills, island, moon, mountains, palettes, sea, sky, sparks, sun, tree } from '../draw/outdoors.mjs';
import { CREAM, INK, at, circle, line, times } from '../draw/svg.mjs';
import { prop, tilted, twinkle } from '../draw/things.mjs';

const { rose, night, harbour, magenta } = palettes;

export const dalia = {
  person: {
    outfit: 'Dress',
    build: 0.85,
    dye: '#2f8f68',
    skin: '#a86a48',
    hair: 'Afro',
    hairColour: '#351c30',
    lips: '#7d1535',
    earring: '#ffc857',
    mood: 'happy',
    hat: tilted('hibiscus', 320, 250, 150, -15),
  },
  // Later entries paint over earlier ones, so the flowers come last. Each of the three rows holds
  // nine, 135 apart; the odd row is shifted by 60 and its flower order starts one further on, so
  // equal flowers don't line up. Rows sit at 1240, 1400 and 1560 and grow from 170 to 230, which
  // brings the lower ones nearer.
  backdrop: () => [
    sky(rose, 1100, 0, 15),
    clouds(350, 800),
    sun(900, 860, 90),
    hills(1100, 200, rose.far),
    ground(1100, rose.water),
    tree(50, 1150, 1.6, '#f090b0'),
    times(3, row =>
      times(9, i => prop(['tulip', 'rose', 'sunflower'][(i + row) % 3], i * 135 + (row % 2) * 60, 1240 + row * 160, 170 + row * 30)),
    ),
  ],
};

/**
 * Two groups in one list: the backdrop joins the first four points into one line and the rest into
 * another. A star added to the left group must also move the split at 4.
 */
const STARS = [
  [70, 520],
  [150, 400],
  [270, 350],
  [330, 250],
  [800, 300],
  [900, 380],
  [1010, 330],
];

export const yuki = {
  person: {
    outfit: 'FurJacket',
    build: 0.92,
    dye: '#4a6ad0',
    skin: '#fbdcbc',
    hair: 'MediumStraight',
    hairColour: '#2c2848',
    lips: '#c23a5a',
    earring: CREAM,
    mood: 'smile',
  },
  // Each pair turns into "x,y" when joined, so the path reads M70,520L150,400 and so on, with a
  // second M before 800,300. The twinkles follow the line to cover its corners.
  backdrop: () => [
    sky(night, 1200, 0, 300),
    moon(930, 600, 52),
    line(`M${STARS.slice(0, 4).join('L')}M${STARS.slice(4).join('L')}`, CREAM, 2, { opacity: 0.5 }),
    STARS.map(([x, y]) => twinkle(x, y, 18)),
    mountains(1200, 350, night.far),
    hills(1200, 150, night.near, 720),
    observatory(950, 1110, 0.9),
    island(970, 1240, 1.9, night.near),
  ],
};

export const omar = {
  person: {
    outfit: 'PoloSweater',
    dye: '#e8742c',
    skin: '#cf9466',
    hair: 'ShortScratch',
    hairColour: '#2f2236',
    beard: 'FullMedium',
    mood: 'grin',
  },
  backdrop: () => [
    sky(harbour, 1080, 0, 20),
    clouds(380, 820),
    sun(140, 950, 90),
    hills(1080, 130, harbour.far),
    sea(harbour, 1080, 1920, 140),
    ferry(930, 1110, 0.9),
    birds(820, 520, CREAM),
  ],
};

export const leon = {
  person: {
    outfit: 'ShirtFilled',
    dye: '#f5efe6',
    skin: '#8f5a3e',
    hair: 'TwistsVolumed',
    hairColour: '#2c1a30',
    beard: 'Chin',
    earring: '#5fe0a8',
    mood: 'grin',
    detail: [
      [330, 760, 26, '#ff5c8a'],
      [380, 810, 12, '#ff5c8a'],
      [580, 880, 32, '#3fc4d9'],
      [540, 930, 11, '#3fc4d9'],
      [400, 980, 22, '#ffc857'],
    ].map(([x, y, r, colour]) => circle(x, y, r, colour)),
  },
  // The ink line at 1040 covers the seam between the city and the brick wall moved down to that
  // height. Each wave runs from -40 to 1120, past both edges; 70 apart and 52 thick, they leave
  // gaps of 18.
  backdrop: () => [
    sky(magenta, 1050),
    sun(900, 640, 80),
    city(magenta, 1050, 460),
    at(0, 1040, 1, bricks(600, '#8a3a7a')),
    line('M0 1040H1080', INK, 18),
    ['#ffc857', '#ff5c8a', '#3fc4d9'].map((colour, i) => line(`M-40 ${1180 + i * 70}q140 -140 290 0t290 0t290 0t290 0`, colour, 52)),
    sparks(300, 900),
  ],
};
